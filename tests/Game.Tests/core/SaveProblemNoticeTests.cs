/*
 * Plays through the loss and return of the save file in a running world, once from the menu and
 * once from the game scene. The test deletes the file under an open store, steps frames until the
 * notice appears, then steps on until it goes, and reads the new file through its own database
 * connection.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.Store;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.core;

public sealed class SaveProblemNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder. The store is closed
    /// when the test method ends, before Dispose deletes the folder.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("ms-notice-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData(GameScenes.Menu)]
    [InlineData(GameScenes.GamePlay)]
    public void The_notice_shows_while_progress_cannot_be_saved_and_goes_once_it_is_saved_again(int scene)
    {
        var path = Path.Combine(dir, "progress.db");
        using var store = SaveStore.Open(path);
        using var world = new World(new WorldOptions { Store = store, Device = new FixedDeviceInfo(), Display = new HeadlessDisplay(), Seed = 1 });
        GameBootstrap.Install(world);
        world.LoadFirstScene(scene);
        Step(world, 2);
        var panel = world.Find("SaveProblemPanel");
        Assert.Null(panel);

        foreach (var file in Directory.GetFiles(dir)) File.Delete(file);
        // This value is set after the file is gone, so finding it on disk later shows that the
        // retry wrote what memory held.
        store.SetInt(SaveKeys.Cash, 321);
        Step(world, 1);

        panel = world.Find("SaveProblemPanel");
        Assert.NotNull(panel);
        Assert.Equal("PROGRESS CANNOT BE SAVED: the progress file was removed", panel.GetComponentInChildren<UiText>()!.Text);

        // The notice retries every 2 s of real time: the file is made again with what the game holds.
        Step(world, 2 * 60 + 2);
        Assert.Null(world.Find("SaveProblemPanel"));
        Assert.Null(store.SaveProblem);
        // Without pooling the connection lets go of the file when disposed, so the folder can be
        // deleted.
        using var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var query = reader.CreateCommand();
        query.CommandText = "SELECT value FROM kv WHERE key = 'Cash'";
        // SQLite integers are returned as long, hence 321L.
        Assert.Equal(321L, query.ExecuteScalar());
    }

    private static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++) world.RunFrame(HeadlessHost.FrameTime);
    }
}
