namespace MissionShooter.Engine;

/// <summary>Hands a web address to the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>False when the opener could not be started; what the browser then does is not observed.</summary>
    bool Open(string url);
}
