namespace Zel.Engine.UI;

/// <summary>The base of every screen, window and widget of the game.</summary>
public class UIBase : StageBehaviour;
