using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// A field record naming a skeleton and its animations; its entity is made over the skeleton
/// component of <see cref="MarrowTarget"/>'s object on first use and kept, not registered.
/// </summary>
[Serializable]
public sealed class SkAnimData
{
    public const string NoTargetMessage = "未设置target";

    public Component? target;

    public Component? marrowTarget;

    public string[] anims = [];

    private MarrowEntity? _controller;

    /// <summary><see cref="marrowTarget"/>, unless only <see cref="target"/> is set.</summary>
    public Component? MarrowTarget => target is not null && marrowTarget is null ? target : marrowTarget;

    /// <summary>The entity; without a target the error is logged on each call and the answer is null.</summary>
    public MarrowEntity? Controller
    {
        get
        {
            var holder = MarrowTarget;
            if (!EngineObject.IsAlive(holder))
            {
                Log.Error(NoTargetMessage);
                return null;
            }

            return _controller ??= MarrowEntity.OverObjectOf(holder);
        }
    }

    /// <summary>The animation name at the index; "" outside the list.</summary>
    public string GetAnim(int index) => TarnTool.GetValueFromArray(anims, index) ?? string.Empty;
}
