/*
 * Builds a canvas from markup and gives tests access to its parts and input; Show comes first,
 * because Get and RectOf search below the Root that it sets.
 */
namespace Brakmor.Tests;

/// <summary>A test on an overlay canvas whose units are the 540 by 960 window's pixels.</summary>
public abstract class CanvasTest(params IContentSource[] content) : EngineTest(content)
{
    protected static readonly Vector2 Middle = new(270, 480);

    protected SceneObject Root { get; private set; } = null!;

    protected void Show(string children, string canvas = "") =>
        Root = Spawn($"""<Rect name="Root"><Canvas {canvas} /><Raycaster />{children}</Rect>""");

    /// <summary>
    /// Single throws if the name is missing or used twice for this component type.
    /// </summary>
    protected T Get<T>(string name) where T : Component =>
        Root.FindAllBelow<T>(includeInactive: true).Single(found => found.SceneObject.Name == name);

    protected RectTransform RectOf(string name) => Get<RectTransform>(name);

    protected void Post(params InputEvent[] inputs)
    {
        // All inputs are queued before the step, so they arrive in the same frame.
        Array.ForEach(inputs, Input.Post);
        Host.Step();
    }

    protected static InputEvent Press(Key key) => new(InputKind.KeyDown, Key: key);
}
