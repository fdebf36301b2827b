namespace MissionShooter.Engine;

/// <summary>Base class of the game's scripted components.</summary>
public abstract class Behaviour : Component
{
}
