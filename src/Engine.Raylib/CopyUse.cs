namespace MissionShooter.Engine.Raylib;

/// <summary>What a draw does with a sized copy of its texture.</summary>
internal enum CopyUse
{
    /// <summary>Draw the texture itself.</summary>
    Plain,

    /// <summary>Draw the copy the cache holds.</summary>
    Use,

    /// <summary>Make the copy now, hand it to the cache and draw it.</summary>
    Make,
}
