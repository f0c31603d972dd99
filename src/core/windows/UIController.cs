namespace Zel.UI;

/// <summary>Marks an object as the controller of a piece of UI.</summary>
public class UIController : StageBehaviour;
