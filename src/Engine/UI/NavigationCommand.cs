namespace MissionShooter.Engine.UI;

/// <summary>What the keyboard and gamepad asked of the interface in one frame.</summary>
internal struct NavigationCommand
{
    /// <summary>An arrow, d-pad or stick step, if any.</summary>
    public MoveDirection? Move;

    /// <summary>+1 for Tab, -1 for Shift+Tab, 0 for neither.</summary>
    public int Step;

    /// <summary>Enter, or the pad's South button; Space too unless a text field has the keys.</summary>
    public bool Submit;

    /// <summary>Escape, or the pad's East or Back button.</summary>
    public bool Cancel;

    /// <summary>The cancel came from the Escape key (which game code also reads).</summary>
    public bool CancelByEscape;

    public readonly bool Any => Move.HasValue || Step != 0 || Submit || Cancel;
}
