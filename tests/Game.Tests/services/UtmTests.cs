/*
 * Checks which links the game will open, what its promotion, share, rate and more buttons do with
 * them, and how the links file is validated. Most menu tests start from Menu, which swaps in a
 * recording URL opener, then click a button by name and compare the recorded URLs, the analytics
 * events or the log. Utm finds the manager in the current world, so a test can change its loaded
 * data before the click. Two tests build a bare world instead, to set the manager's fields by
 * hand.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Services;
using MissionShooter.Game.Tests.rewards;

namespace MissionShooter.Game.Tests.services;

/// <summary>
/// Buttons are numbered from one and the data arrays from zero, so Promotion3 goes with links[2]
/// and Promotion5 with links[4].
/// </summary>
public class UtmTests
{
    private const string Store = "https://play.google.com/store/apps/details?id=";
    private static readonly DateTime Noon = new(2026, 6, 10, 12, 0, 0);

    [Theory]
    [InlineData("https://a.example/page?x=1&y=2#top", "https://a.example/page?x=1&y=2#top")]
    [InlineData("HTTP://A.example/%20x", "HTTP://A.example/%20x")]
    [InlineData("market://details?id=a.b.c", Store + "a.b.c")]
    [InlineData("market://search?q=pub:Studio", "https://play.google.com/store/search?q=pub:Studio")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("JavaScript://a.example/%0aalert", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("data:text/html,hi", null)]
    [InlineData("ftp://a.example/x", null)]
    [InlineData("market://dev?id=a.b.c", null)]
    [InlineData("https://a.example/$(id)", null)]
    [InlineData("https://a.example/`id`", null)]
    [InlineData("https://a.example/a;rm", null)]
    [InlineData("https://a.example/a|sh", null)]
    [InlineData("https://a.example/a b", null)]
    [InlineData("https://a.example/a\nb", null)]
    [InlineData("https://a.example/'x'", null)]
    [InlineData("https://user@a.example/", null)]
    [InlineData("/relative/path", null)]
    [InlineData("", null)]
    public void OnlyPlainHttpLinksAndStoreLinksAreOpenable(string link, string? expected)
    {
        var url = LinkRules.ToOpenableUrl(link, out var reason);
        Assert.Equal(expected, url);
        // The reason is filled exactly when no URL comes back, so a caller can log it without a
        // second check.
        Assert.Equal(expected is null, reason.Length > 0);
    }

    [Fact]
    public void PromotedTitlesOpenTheirLinkWithTheSuffixOrTheirShortLinkAndRecordTheClick()
    {
        using var m = Menu(out var browser);
        var data = Utm().container!;
        m.Click(m.Button("Promotion3"));
        // Single also proves that one click opens one page.
        Assert.Equal(data.links[2] + "MissionShooter", browser.Opened.Single());
        Assert.Equal(1, Events(m, "HomePanel_SniperRidgeUTM"));
        Assert.Equal("HomePanel_SniperRidgeUTM", UTM_Manager.PromotionEvent("HomePanel", data.Tags[2]));

        m.Click(m.Button("Promotion8"));
        // This title opens the short link as it stands, without the suffix that Promotion3's link
        // gets.
        Assert.Equal(data.ShortLink, browser.Opened[^1]);
        Assert.Equal(1, Events(m, "HomePanel_JetPatrolUTM"));
    }

    /// <summary>
    /// The endings matter because the game appends its suffix to a configured link: after // it
    /// falls into a script comment, after # into the fragment and after &amp;s= into a query value,
    /// so the suffix does not spoil the link.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(document.cookie)//")]
    [InlineData("file:///home/player/.ssh/id_rsa#")]
    [InlineData("https://a.example/x?q=$(touch /tmp/owned)&s=")]
    public void AnUnsafeConfiguredLinkIsRefusedWithALogLineAndTheStorePageOpensInstead(string configured)
    {
        using var m = Menu(out var browser);
        var data = Utm().container!;
        data.links[4] = configured;
        m.Click(m.Button("Promotion5"));
        // The fallback is built from the package at the same index as the refused link, and it is
        // the one page opened.
        Assert.Equal(new[] { Store + data.FallbackPackages[4] }, browser.Opened);
        Assert.Single(m.Game.Log.Lines, l => l.Message.StartsWith("links: refused to open", StringComparison.Ordinal));
        // The refused link is configured text, so the log must not let it break a message over two
        // lines.
        Assert.DoesNotContain(m.Game.Log.Lines, l => l.Message.Contains('\n'));
    }

    [Fact]
    public void WithIosSetAPromotionOpensItsLinkUnchangedAndRecordsNothing()
    {
        using var m = Menu(out var browser);
        var data = Utm().container!;
        // The flag is read at the click, so setting it after the menu is up is enough to drop both
        // the suffix and the event.
        data.Ios = true;
        m.Click(m.Button("Promotion1"));
        Assert.Equal(new[] { data.links[0] }, browser.Opened);
        Assert.Equal(0, Events(m, "HomePanel_TankClashUTM"));
    }

    [Fact]
    public void ShareCopiesTheStorePageAndSaysSoRateAndMoreOpenTheirWebPages()
    {
        using var m = Menu(out var browser);
        var clipboard = new MemoryClipboard();
        // The clipboard has to be replaced before the click, since the share text is read back
        // from it.
        m.World.SetService<IClipboard>(clipboard);
        m.Click(m.Button("Share"));
        Assert.Equal(Store + "com.missionshooter.game", clipboard.Text);
        Assert.Equal(clipboard.Text, Utm().subject);
        var notice = Utm().shareNotice!;
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal(UTM_Manager.SharedText, notice.Text);
        // Converts the notice's duration to frames at sixty a second and adds two, so that the
        // count ends just past the moment it hides.
        m.Step((int)(UTM_Manager.NoticeSeconds * 60) + 2);
        Assert.False(notice.GameObject.ActiveSelf);
        // Sharing copies text and opens no page, so the list is still empty when Rate and More are
        // clicked.
        Assert.Empty(browser.Opened);

        m.Click(m.Button("Rate"));
        m.Click(m.Button("More"));
        Assert.Equal(new[] { Store + "com.missionshooter.game", "https://play.google.com/store/search?q=pub:MissionShooter%20Studio" }, browser.Opened);

        // A refused rate link falls back to the game's own store page, the same address that Rate
        // opened before.
        Utm().container!.RateUS = "javascript:void(0)";
        m.Click(m.Button("Rate"));
        Assert.Equal(Store + "com.missionshooter.game", browser.Opened[^1]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OfflineThePromotionRowIsGoneButShareRateAndMoreStay(bool online, bool rowShown)
    {
        using var m = new PointerMenu(Noon, PointerMenu.RewardsDone, new FixedDeviceInfo { InternetReachable = online });
        // ActiveInHierarchy is also false when a parent is hidden, so the check holds whether the
        // row or its buttons are switched off.
        foreach (var button in Utm().allUTM) Assert.Equal(rowShown, button!.ActiveInHierarchy);
        foreach (var name in new[] { "Share", "Rate", "More" }) Assert.True(m.Button(name).IsInteractableNow);
    }

    [Fact]
    public void WithHideUtmSetNoPromotionButtonShowsEvenOnline()
    {
        using var world = new World(new WorldOptions { Device = new FixedDeviceInfo { InternetReachable = true } });
        var button = new GameObject(world, "Promotion1");
        var utm = new GameObject(world, "UTM_Manager").AddComponent<UTM_Manager>();
        // The container and the button array are filled before the first frame runs, because the
        // result is checked after that single frame.
        utm.container = UtmDataLoader.Load();
        utm.container.hideUTM = true;
        utm.allUTM = new GameObject?[] { button };
        world.RunFrame(1f / 60f);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void ChoosingTheThirdDropdownEntryChangesTheSuffixOfTheNextLinks()
    {
        using var world = new World();
        var browser = new RecordingUrlOpener();
        world.SetService<Engine.IUrlOpener>(browser);
        UTM_Manager utm;
        UiDropdown dropdown;
        using (world.Build())
        {
            dropdown = UiFactory.CreateDropdown(UiFactory.CreateCanvas(world, "Canvas").Transform, "Dropdown", UiAnchor.Center,
                System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200f, 40f), "a", "b", "c");
            utm = new GameObject(world, "UTM_Manager").AddComponent<UTM_Manager>();
            utm.container = UtmDataLoader.Load();
            utm.dropdown = dropdown;
        }
        // Value counts from zero, so 2 is the third entry "c" and the opened link must end with
        // CurrentGameNames[2].
        dropdown.Value = 2;
        utm.PromotedTitle(1, "HomePanel");
        Assert.EndsWith(utm.container.CurrentGameNames[2], browser.Opened.Single());
    }

    [Fact]
    public void TheLinksFileIsCheckedAtLoad()
    {
        var shipped = GameDataLoader.ReadResource(UtmDataLoader.LinksFile);
        Assert.Equal(UTM_Data.TitleCount, UtmDataLoader.Load().links.Length);
        var doc = System.Text.Json.Nodes.JsonNode.Parse(shipped)!;
        // One title fewer than TitleCount must fail the load, with a message naming both the file
        // and the array.
        doc["titles"]!.AsArray().RemoveAt(0);
        var e = Assert.Throws<DataFileException>(() => UtmDataLoader.Parse(doc.ToJsonString(), "links.json"));
        Assert.Contains("links.json", e.Message);
        Assert.Contains("'titles'", e.Message);

        // Parsed afresh because the first document has already lost a title; otherwise the count
        // would fail before the extra property is reached.
        doc = System.Text.Json.Nodes.JsonNode.Parse(shipped)!;
        doc["titles"]![3]!["extra"] = 1;
        e = Assert.Throws<DataFileException>(() => UtmDataLoader.Parse(doc.ToJsonString(), "links.json"));
        // Index 3 is reported as title 4, since the message counts from one.
        Assert.Contains("title 4", e.Message);
    }

    /// <summary>
    /// The opener is replaced once the menu is running but before any click, so the links a test
    /// opens land in the recorder.
    /// </summary>
    private static PointerMenu Menu(out RecordingUrlOpener browser)
    {
        var opener = new RecordingUrlOpener();
        browser = opener;
        var m = new PointerMenu(Noon, PointerMenu.RewardsDone);
        m.World.SetService<Engine.IUrlOpener>(opener);
        return m;
    }

    /// <summary>
    /// Depends on World.Current, so it works only while a test's world is alive and holds a
    /// manager.
    /// </summary>
    private static UTM_Manager Utm() => World.Current!.FindObjectOfType<UTM_Manager>()!;

    private static int Events(PointerMenu m, string name) =>
        m.World.GetService<Packages.Analytics.AnalyticsService>()!.RecentEvents.Count(e => e.Name == name);
}
