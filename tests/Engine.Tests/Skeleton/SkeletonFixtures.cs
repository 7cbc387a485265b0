/*
 * Supplies the skeleton that the tests in this namespace share, as JSON text and as ready-made
 * data and playback state. Component tests register the text as content, while data tests call
 * Data and then State with the same data.
 */
using Engine;

namespace Engine.Tests.Skeleton;

/// <summary>
/// A small skeleton in the ".skel.json" form: a root and an arm bone, two slots, two skins and
/// animations whose durations are binary fractions, so stepped times add up exactly.
/// </summary>
internal static class SkeletonFixtures
{
    /// <summary>
    /// Tests depend on these numbers. Walk turns the arm by 90 degrees over 1 s, so 0.5 s means 45,
    /// and the arm sits one unit from the root, so raise lifts it to (0, 1). Slot colours are red,
    /// green, blue, alpha in hex, so the hand is red with alpha 128/255.
    /// </summary>
    public const string TwoBones = """
        {
          "bones": [
            {"name": "root"},
            {"name": "arm", "parent": "root", "x": 1, "rotation": 0}
          ],
          "slots": [
            {"name": "body", "bone": "root", "attachment": "torso"},
            {"name": "hand", "bone": "arm", "attachment": "fist", "color": "FF000080"}
          ],
          "skins": [
            {"name": "default", "attachments": {
              "body": {"torso": {"sprite": "Art/torso"}},
              "hand": {"fist": {"sprite": "Art/fist", "x": 0.5}, "open": {"sprite": "Art/open"}}
            }},
            {"name": "gold", "attachments": {"body": {"torso": {"sprite": "Art/goldTorso"}}}}
          ],
          "events": [
            {"name": "step", "int": 1, "float": 0.5, "string": "left", "audioPath": "Audios/step", "volume": 0.8, "balance": -0.5},
            {"name": "talk"}
          ],
          "animations": [
            {"name": "walk", "bones": {"arm": {"rotate": [{"time": 0, "value": 0}, {"time": 1, "value": 90}]}},
             "events": [{"time": 0.5, "name": "step", "int": 7}]},
            {"name": "jump", "bones": {"root": {"translate": [{"time": 0, "value": {"x": 0, "y": 0}}, {"time": 0.5, "value": {"x": 0, "y": 2}}]}},
             "slots": {"hand": {"attachment": [{"time": 0.25, "name": "open"}]}}},
            {"name": "poseA", "bones": {"arm": {"rotate": [{"time": 0, "value": 0}]}}, "duration": 1},
            {"name": "poseB", "bones": {"arm": {"rotate": [{"time": 0, "value": 90}]}}, "duration": 1},
            {"name": "raise", "bones": {"root": {"rotate": [{"time": 0, "value": 90}]}}, "duration": 1},
            {"name": "stepped", "bones": {"arm": {"scale": [{"time": 0, "value": {"x": 1, "y": 1}, "curve": "stepped"}, {"time": 1, "value": {"x": 3, "y": 3}}]}}}
          ]
        }
        """;

    /// <summary>
    /// Builds a new asset on each call, so tests do not share data. Parsing is not quiet, so a
    /// broken fixture logs its reason before the assertion fails.
    /// </summary>
    public static SkeletonData Data()
    {
        var data = SkeletonDataAsset.FromJson("Fixture", TwoBones).GetSkeletonData(false);
        Assert.NotNull(data);
        return data!;
    }

    public static AnimationState State(SkeletonData data) => new(new AnimationStateData(data));
}
