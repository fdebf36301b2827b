using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.core;

public class BootTests
{
    public static TheoryData<string, int, bool, int, string?> Devices => new()
    {
        // system text, memory MB, ad switch present, its int value, its string value
        { "Android OS 8.1.0 / API-27 (OPM1)", 512, true, 1, null },
        { "Android OS 11 / API-30 (RP1A)", 512, true, 0, "1" },
        { "Android OS 11 / API-30 (RP1A)", 513, false, 0, null },
        { "Android OS 5.0 / API-21 (LRX21)", 4096, true, 1, null },
        { "Linux 6.1.0 Debian", 8192, false, 0, null },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void BootWritesTheAdSwitchByDeviceAndReachesTheMenu(string os, int memory, bool present, int asInt, string? asString)
    {
        using var g = new GameWorld(new FixedDeviceInfo { OperatingSystem = os, SystemMemoryMB = memory });
        g.World.LoadFirstScene(GameScenes.Boot);
        // The wait starts in the boot's first frame, so the menu loads 3 s after it: at the end of frame 181.
        g.Step(180);
        Assert.Equal(GameScenes.Boot, g.World.Scenes.ActiveScene.BuildIndex);
        g.Step();
        Assert.Equal(GameScenes.Menu, g.World.Scenes.ActiveScene.BuildIndex);
        // The content was made while the card showed; the menu found it ready.
        Assert.True(ContentLibrary.Shared.BuildAllInBackground().IsCompletedSuccessfully);
        var store = g.World.Store;
        Assert.Equal(present, store.HasKey(SaveKeys.DoNotShowAds));
        Assert.Equal(asInt, store.GetInt(SaveKeys.DoNotShowAds));
        if (asString is not null) Assert.Equal(asString, store.GetString(SaveKeys.DoNotShowAds));
    }

    [Theory]
    [InlineData("Android OS 11 / API-30 (RP1A)", 30)]
    [InlineData("x- 27 y", 27)]
    [InlineData("Linux 6.1.0-18-amd64", null)]
    [InlineData("no hyphen at all", null)]
    [InlineData("ends-", null)]
    public void ApiLevelIsTheNumberAfterTheFirstHyphen(string os, int? expected) =>
        Assert.Equal(expected, MobileSpec.ParseApiLevel(os));

    public static TheoryData<int, int, int, int, int> Screens => new()
    {
        // memory MB, screen w, h, expected w, h (unchanged when no scaling)
        { 512, 2340, 1080, 468, 216 },
        { 513, 2340, 1080, 1170, 540 },
        { 1024, 2340, 1080, 1170, 540 },
        { 3071, 1000, 500, 800, 400 },
        { 3072, 2340, 1080, 2340, 1080 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void DisplaySetUpScalesByMemoryOnce(int memory, int w, int h, int ew, int eh)
    {
        using var g = new GameWorld(new FixedDeviceInfo { SystemMemoryMB = memory }, new HeadlessDisplay(w, h));
        g.World.LoadFirstScene(GameScenes.Boot);
        Assert.Equal(60, g.Display.TargetFrameRate);
        Assert.Equal((ew, eh), (g.Display.Width, g.Display.Height));
        var changes = g.Display.ResolutionChanges;
        g.Step(182);
        // The menu holds a second copy: it removes itself and does not scale again.
        Assert.Equal(GameScenes.Menu, g.World.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(changes, g.Display.ResolutionChanges);
        Assert.Equal((ew, eh), (g.Display.Width, g.Display.Height));
        var copies = new List<ScreenResolution>();
        g.World.FindObjectsOfType(copies);
        Assert.Single(copies);
        Assert.Same(ScreenResolution.instance, copies[0]);
    }

    [Fact]
    public void PointerImageIsSetWithItsHotSpotAtTheTopLeft()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Boot);
        g.Step();
        Assert.NotNull(g.Display.Cursor);
        Assert.Equal((0, 0), g.Display.CursorHotSpot);
    }
}
