using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>Queries of a skeleton data asset, read quietly: a broken or missing asset logs nothing here.</summary>
public partial class MarrowAnimControl
{
    /// <summary>Whether the asset of the skeleton component has an animation of that name; false for no asset or an empty name.</summary>
    public static bool HasMarrowAnimation(Component? component, string? animName) => HasMarrowAnimation(AssetOf(component), animName);

    public static bool HasMarrowAnimation(SkeletonDataAsset? asset, string? animName) =>
        !string.IsNullOrEmpty(animName) && GetMarrowAnimations(asset) is { } names && names.Contains(animName);

    /// <summary>Every animation name in data order; null without readable data.</summary>
    public static List<string>? GetMarrowAnimations(SkeletonDataAsset? asset)
    {
        if (DataOf(asset) is not { } data)
        {
            return null;
        }

        var names = new List<string>(data.Animations.Count);
        foreach (var animation in data.Animations)
        {
            names.Add(animation.Name);
        }

        return names;
    }

    public static List<string>? GetMarrowAnimations(Component? component) => GetMarrowAnimations(AssetOf(component));

    /// <summary>Every skin name in data order; null without readable data.</summary>
    public static List<string>? GetMarrowSkinNames(SkeletonDataAsset? asset)
    {
        if (DataOf(asset) is not { } data)
        {
            return null;
        }

        var names = new List<string>(data.Skins.Count);
        foreach (var skin in data.Skins)
        {
            names.Add(skin.Name);
        }

        return names;
    }

    public static List<string>? GetMarrowSkinNames(Component? component) => GetMarrowSkinNames(AssetOf(component));

    /// <summary>The event timelines of the first animation of that name, in timeline order; empty when there is none.</summary>
    public static List<EventTimeline> GetAnimationEventTimeLines(SkeletonDataAsset? asset, string? animationName)
    {
        var timelines = new List<EventTimeline>();
        if (DataOf(asset)?.FindAnimation(animationName) is not { } animation)
        {
            return timelines;
        }

        foreach (var timeline in animation.Timelines)
        {
            if (timeline is EventTimeline events)
            {
                timelines.Add(events);
            }
        }

        return timelines;
    }

    /// <summary>The same timelines as <see cref="GetAnimationEventTimeLines"/>.</summary>
    public static List<EventTimeline> GetAnimationEvents(SkeletonDataAsset? asset, string? animationName) =>
        GetAnimationEventTimeLines(asset, animationName);

    /// <summary>Every keyed event of the animation whose setup is named <paramref name="eventName"/>, in timeline and key order.</summary>
    public static List<SkeletonEvent> GetEventDatas(SkeletonDataAsset? asset, string? animation, string? eventName)
    {
        var keyed = new List<SkeletonEvent>();
        foreach (var timeline in GetAnimationEventTimeLines(asset, animation))
        {
            foreach (var key in timeline.Events)
            {
                if (key.Data.Name == eventName)
                {
                    keyed.Add(key);
                }
            }
        }

        return keyed;
    }

    private static SkeletonDataAsset? AssetOf(Component? component) =>
        (SkeletonLookup.On(component) as ISkeletonComponent)?.SkeletonDataAsset;

    private static SkeletonData? DataOf(SkeletonDataAsset? asset) => asset is null ? null : asset.GetSkeletonData(quiet: true);
}
