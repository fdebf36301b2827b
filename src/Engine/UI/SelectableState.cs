namespace MissionShooter.Engine.UI;

public enum SelectableState { Normal, Highlighted, Pressed, Selected, Disabled }
