/*
 * Covers how scenes replace one another and how templates are turned into objects. WithScenes
 * registers three scenes whose order of adding gives their build index, and the tests load them by
 * index or name and step the world to let the change happen. Ticker, placed in the first scene,
 * shows through its counters whether its routine still runs and whether it was removed.
 */
using System.Collections;
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Ticker : Behaviour
    {
        public int Resumes;
        public bool Removed;
        protected internal override void Start() => StartCoroutine(Loop());
        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                // Reached one frame after the yield, so the frame that runs Start adds nothing:
                // three steps give 2 resumes.
                Resumes++;
            }
        }
        protected internal override void OnDestroy() => Removed = true;
    }

    private static TestWorld WithScenes()
    {
        var t = new TestWorld();
        t.World.Scenes.Add(new SceneDefinition("Boot", w => new GameObject(w, "boot").AddComponent<Ticker>()));
        t.World.Scenes.Add(new SceneDefinition("Menu", w => new GameObject(w, "menu")));
        t.World.Scenes.Add(new SceneDefinition("03 GamePlay", w => new GameObject(w, "gameplay")));
        return t;
    }

    [Fact]
    public void LoadReplacesSceneAtEndOfFrameWhileSurvivorsStay()
    {
        using var t = WithScenes();
        t.World.LoadFirstScene(0);
        var survivor = new GameObject(t.World, "survivor");
        t.World.DontDestroyOnLoad(survivor);
        t.Step(3);
        var ticker = t.World.FindObjectOfType<Ticker>()!;
        Assert.Equal(2, ticker.Resumes);

        // The load is only requested here. Boot stays active and findable until the next step
        // finishes, so code running later in the same frame still sees the old scene.
        t.World.Scenes.LoadScene(1);
        Assert.Equal("Boot", t.World.Scenes.ActiveScene.Name);
        Assert.NotNull(t.World.Find("boot"));
        t.Step();
        Assert.Equal(1, t.World.Scenes.ActiveScene.BuildIndex);
        Assert.True(ticker.Removed);
        Assert.Null(t.World.Find("boot"));
        Assert.NotNull(t.World.Find("menu"));
        Assert.True(EngineObject.Exists(survivor));
        // The removed component can still be read as a plain object, so an unchanged count over
        // three more frames proves that its routine stopped.
        var resumes = ticker.Resumes;
        t.Step(3);
        Assert.Equal(resumes, ticker.Resumes);
        Assert.Contains("scene: loaded 1 \"Menu\"", t.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void GameplaySceneLoadsByIndexOrName()
    {
        using var t = WithScenes();
        t.World.LoadFirstScene(0);
        t.World.Scenes.LoadScene("03 GamePlay");
        t.Step();
        Assert.Equal(2, t.World.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(2, t.World.Scenes.IndexOf("03 GamePlay"));
        // The swap comes at the end of the frame, so none of that frame's time counts for the new
        // scene; 30 further steps of 1/60 s give 0.5.
        Assert.Equal(0f, t.World.Time.TimeSinceLevelLoad);
        t.Step(30);
        Assert.Equal(0.5f, t.World.Time.TimeSinceLevelLoad, 4);
        // Names match by exact case, and index 3 lies just past the last of the three scenes.
        Assert.Throws<ArgumentException>(() => t.World.Scenes.LoadScene("03 gameplay"));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.World.Scenes.LoadScene(3));
    }

    [Fact]
    public void TemplatesSpawnFreshAwakeCopies()
    {
        using var t = new TestWorld();
        var template = new Template("crate", w =>
        {
            var root = new GameObject(w, "crate");
            var lid = new GameObject(w, "lid");
            lid.Transform.SetParent(root.Transform, false);
            lid.Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
            root.AddComponent<Ticker>();
            return root;
        });
        var a = t.World.Instantiate(template, new System.Numerics.Vector3(5, 0, 0), MathUtil.FromEuler(0, 90, 0));
        var b = t.World.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.True(a.GetComponent<Ticker>()!.Awoken);
        var lid = a.Transform.Find("lid")!;
        // The lid sits at (0, 1, 0) on the axis of the 90 degree turn, so the turn leaves it there
        // and only the offset of 5 is added.
        Assert.Equal(5f, lid.Position.X, 4);
        Assert.Equal(1f, lid.Position.Y, 4);
    }
}
