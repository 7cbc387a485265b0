/*
 * Plays the radio room from start to exit by simulated drags, using the G3Rooms helpers for the
 * input and an event listener to record unlocks. The waits between steps let each panel close and
 * its reward appear before the next step starts.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.G3;

/// <summary>The radio room played headless through the shipped room by pointer input: the radio, then the block board its picture explains.</summary>
public sealed class G3PlaythroughTests
{
    [Fact]
    public void TuningTheRadioShowsThePicture_ThenTheSearchsSlidesOpenTheDoor_EachIdUnlockedOnceAndSaved()
    {
        using var walk = new PanelHarness(new PreparedSave(G3Rooms.Room));
        var unlocks = new List<string>();
        // Registered before the first input so that no unlock is missed; a repeated one would
        // lengthen the list and fail the exact comparisons below.
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));

        var radio = G3Rooms.OpenAndTune(walk);
        walk.Game.WaitUntil(() => !radio.IsActive, "The radio closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find(G3Rooms.Picture) is not null, "The wall picture showing");
        Assert.Equal([G3Rooms.RadioId], unlocks);

        var door = G3Rooms.OpenAndSlide(walk);
        walk.Game.WaitUntil(() => !door.IsActive, "The block board closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find(G3Rooms.Exit) is not null, "Door G3 opening");

        Assert.Equal([G3Rooms.RadioId, G3Rooms.DoorId], unlocks);
        // Both ids must also be in the saved text, which shows that the unlocks went beyond the
        // event.
        var saved = walk.SavedText("MiniGame_Savedata");
        Assert.Contains($"\"{G3Rooms.RadioId}\":true", saved);
        Assert.Contains($"\"{G3Rooms.DoorId}\":true", saved);
        Assert.Empty(walk.Host.Log.Errors);
    }
}
