/*
 * Checks the login flows from StartLogin to the stores and the social platform they leave behind.
 * LoginHost supplies the user id and save folder and runs a login, giving null on success or the
 * reason on failure; DeferredLoginFlow holds the loads open so that overlapping logins can be
 * seen. A standard login makes the stores for the main file, the settings and the slot
 * descriptions, loads them in that order and sets the platform only on success. LoginFlow holds
 * one shared flow, and the Visitor stores are shared too, so each test works on its own host and
 * disposes it.
 */
using Game.Tests.Framework.SaveModule;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Login;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Framework.Modules.Social;

namespace Game.Tests.Framework.Login;

public sealed class LoginFlowTests : IDisposable
{
    private readonly LoginHost login = new();

    public void Dispose() => login.Dispose();

    /// <summary>
    /// An empty user id adds no underscore, so the main file is plain "savedata", while "u1" gives
    /// "savedata_u1". The backup name adds another underscore and twelve digits.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("u1", "_u1")]
    public void TheThreeFilesAreNamedAfterTheUser_AndOnlyTheMainFileIsBackedUp(string userId, string suffix)
    {
        login.UserId = userId;
        login.WriteSave("savedata" + suffix, """{"k":"main"}""");
        login.WriteSave("settings" + suffix, """{"k":"settings"}""");
        login.WriteSave("slotDescription" + suffix, """{"k":"slots"}""");

        Assert.Null(LoginHost.Login(LoginFlow.SmartLoginFlow));

        Assert.Equal("main", Visitor.SaveData.Default.GetString("k", ""));
        Assert.Equal("settings", Visitor.SaveData.Global.GetString("k", ""));
        Assert.Equal("slots", Visitor.SaveSlot.SlotDescriptionFileData!.GetString("k", ""));
        // Assert.Single proves the rule about backups: three files were loaded, but the folder
        // holds just one copy.
        var backup = Path.GetFileName(Assert.Single(Directory.GetFiles(login.BackupFolder)));
        Assert.Matches("^savedata" + suffix + "_[0-9]{12}\\.sav$", backup);
    }

    [Fact]
    public void ACustomFlowWithoutSlots_LoadsTheMainFileOnly_AndLeavesTheOtherStoresInPlace()
    {
        // Both stores are put in place before the login, so Assert.Same can tell whether the flow
        // replaced them.
        var global = new FakeSaveData();
        var slots = new FakeSaveData();
        Visitor.SaveData.Global = global;
        Visitor.SaveSlot.Init(slots);

        var flow = LoginFlow.CreateCustomLoginFlow<DefaultLoginFlow>(false);

        Assert.Null(LoginHost.Login(flow));
        Assert.False(flow.IsEnableSlot);
        Assert.Same(global, Visitor.SaveData.Global);
        Assert.Same(slots, Visitor.SaveSlot.SlotDescriptionFileData);
        var main = Assert.IsType<SaveDataForFile>(Visitor.SaveData.Default);
        Assert.Equal(login.SaveFolder + "/savedata.sav", main.GetFilePath(null));
    }

    [Fact]
    public void ASecondLoginWhileTheFirstRuns_IsIgnored_AndTheFirstSucceedsOnce()
    {
        var flow = LoginFlow.CreateCustomLoginFlow<DeferredLoginFlow>(true);
        var trace = new List<string>();

        flow.StartLogin(() => trace.Add("first success"), reason => trace.Add("first fail " + reason));
        // The first login is still waiting for its loads, so this call is dropped whole: neither
        // of its callbacks runs, then or later.
        flow.StartLogin(() => trace.Add("second success"), reason => trace.Add("second fail " + reason));
        Assert.Empty(trace);
        // All three stores exist before the first load completes. Were one added during this loop,
        // the list's enumerator would throw.
        foreach (var (_, store) in flow.Stores)
        {
            store.CompleteLoad(true);
        }

        Assert.Equal(["savedata", "settings", "slotDescription"], flow.Stores.Select(s => s.FileName));
        Assert.Equal(["first success"], trace);
        Assert.True(flow.IsSuccess);
    }

    [Fact]
    public void ADamagedSettingsFile_FailsWithTheStoresReason_SkipsTheSlotFile_AndALaterLoginMayRetry()
    {
        login.WriteSave("settings", "{ this is not a save");
        var flow = LoginFlow.SmartLoginFlow;

        var reason = LoginHost.Login(flow);

        // Loads the same damaged file through a separate store to get the expected reason, which
        // shows that the flow passes the store's text on unchanged.
        var storesOwnReason = FileStoreHost.Load(new SaveDataForFile("", Engine.Application.persistentDataPath, "settings", null));
        Assert.StartsWith(SaveDataForFile.LoadFailedReason, reason);
        Assert.Equal(storesOwnReason, reason);
        Assert.False(flow.IsSuccess);
        Assert.True(Visitor.SaveData.Default.IsLoaded);
        // The slot store was created but its load never began, because loading stops at the first
        // failure. The main store, loaded earlier, stays loaded.
        Assert.False(Visitor.SaveSlot.SlotDescriptionFileData!.IsLoaded);
        Assert.Null(Visitor.Social.ActivePlatform);

        // A missing file loads as an empty store, so deleting the damaged one is enough for the
        // same flow to succeed on the next try.
        File.Delete(login.SaveFolder + "/settings.sav");
        Assert.Null(LoginHost.Login(flow));
        Assert.True(flow.IsSuccess);
        Assert.True(Visitor.SaveSlot.SlotDescriptionFileData!.IsLoaded);
    }

    [Fact]
    public void WithoutFiles_TheLoginSucceedsWithEmptyStores_AndTwoLoginsKeepOnePlatform()
    {
        var flow = LoginFlow.SmartLoginFlow;

        Assert.Null(LoginHost.Login(flow));
        var platform = Assert.IsType<DefaultSocialPlatform>(Visitor.Social.ActivePlatform);
        var firstStore = Visitor.SaveData.Default;
        Assert.Null(LoginHost.Login(flow));

        Assert.Same(platform, Visitor.Social.ActivePlatform);
        // A finished login can run again and makes new stores, while the platform from the first
        // run is kept.
        Assert.NotSame(firstStore, Visitor.SaveData.Default);
        foreach (var store in new[] { Visitor.SaveData.Default, Visitor.SaveData.Global, Visitor.SaveSlot.SlotDescriptionFileData! })
        {
            Assert.True(store.IsLoaded);
            Assert.False(store.HasKey("k"));
        }
    }

    public static TheoryData<BaseLoginFlow> ConsoleFlows => new() { new PS4LoginFlow(), new XBoxLoginFlow() };

    /// <summary>
    /// The login helper can return null here only if the success callback has already run, so these
    /// flows need no later frame or load to finish.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConsoleFlows))]
    public void ConsoleFlows_SucceedInsideStartLogin_AndTouchNoStore(BaseLoginFlow flow)
    {
        var store = new FakeSaveData();
        Visitor.SaveData.Default = store;
        LoginFlow.InitLoginFlow(flow, true);

        Assert.Null(LoginHost.Login(flow));

        Assert.True(flow.IsSuccess);
        Assert.Same(store, Visitor.SaveData.Default);
        // Global was not set in this test, and reading it gives the Default store.
        Assert.Same(store, Visitor.SaveData.Global);
        Assert.Null(Visitor.SaveSlot.SlotDescriptionFileData);
        Assert.Null(Visitor.Social.ActivePlatform);
    }

    [Fact]
    public void TheHolder_KeepsOneFlowUntilCleaned()
    {
        Assert.Null(LoginFlow.CurrentLoginFlow);

        var flow = LoginFlow.SmartLoginFlow;
        // The flow was already initialised with slots on, so this second Init is ignored and
        // IsEnableSlot stays true.
        flow.Init(false);

        Assert.True(flow.IsEnableSlot);
        Assert.Same(flow, LoginFlow.CurrentLoginFlow);
        Assert.Same(flow, LoginFlow.CreateLoginFlow());
        // The flow already held is returned whatever type is asked for, so a type it cannot be
        // cast to throws. Clean must come before a switch to another kind of flow.
        Assert.Same(flow, LoginFlow.CreateCustomLoginFlow<DefaultLoginFlow>(false));
        Assert.Throws<InvalidCastException>(() => LoginFlow.CreateCustomLoginFlow<XBoxLoginFlow>(true));
        LoginFlow.Clean();
        Assert.Null(LoginFlow.CurrentLoginFlow);
        LoginFlow.InitLoginFlow(null, true);
        Assert.Null(LoginFlow.CurrentLoginFlow);
    }

    /// <summary>
    /// The ids hold path separators, a colon or a control character. The reason names the main
    /// file, the first one loaded, and the missing save folder shows that the name is refused
    /// before anything is written.
    /// </summary>
    [Theory]
    [InlineData("../up")]
    [InlineData("a/b")]
    [InlineData("c:d")]
    [InlineData("tab\there")]
    public void AnUnsafeUserId_FailsTheLoginWithTheStoresReason(string userId)
    {
        login.UserId = userId;

        var reason = LoginHost.Login(LoginFlow.SmartLoginFlow);

        Assert.Equal(SaveDataForFile.UnsafeNameReason + "savedata_" + userId, reason);
        Assert.False(Directory.Exists(login.SaveFolder));
    }
}
