using System.Numerics;

namespace MissionShooter.Engine.Tests.Animation;

/// <summary>An object "gun" with a child "slide", an <see cref="Engine.Animation"/> and an <see cref="EventReceiver"/>, awake and past its first frame.</summary>
internal sealed class AnimatedRig
{
    public AnimatedRig(TestWorld world, params AnimationClip[] clips)
    {
        using (world.World.Build())
        {
            Root = new GameObject(world.World, "gun");
            Slide = new GameObject(world.World, "slide");
            Slide.Transform.SetParent(Root.Transform, false);
            Animation = Root.AddComponent<Engine.Animation>();
            Animation.PlayAutomatically = false;
            foreach (var c in clips) Animation.AddClip(c);
            Receiver = Root.AddComponent<EventReceiver>();
        }
        world.Step();
    }

    public GameObject Root { get; }
    public GameObject Slide { get; }
    public Engine.Animation Animation { get; }
    public EventReceiver Receiver { get; }

    public Vector3 SlidePosition => Slide.Transform.LocalPosition;

    /// <summary>A clip moving the slide along X from 0 to 1 over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Slider(string name, float length, WrapMode wrap = WrapMode.Once) =>
        AnimationClip.Build(name, length).Wrap(wrap).Position("slide", (0f, Vector3.Zero), (length, Vector3.UnitX));
}
