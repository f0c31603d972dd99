/*
 * Switches tabs through the toggles: SetChildPanel only turns a toggle on, and that toggle's
 * Changed listener calls ShowPanel, which shows or hides the matching panel. WhenCreated fills
 * both lists and adds the listeners, so selecting a tab has no effect before it has run.
 * WhenEnabled refreshes the locks, and WhenStarted picks a first tab if none was chosen.
 */
namespace Zel.Engine.UI;

/// <summary>A window with tabs: each toggle shows the panel that has the same place among its siblings.</summary>
public class UIPanel : UIWindow
{
    public Transform panelRoot = null!;
    public Transform toggleRoot = null!;

    public readonly List<Toggle> toggles = [];
    public readonly List<SceneObject> panels = [];

    /// <summary>-1 until a panel is shown.</summary>
    public int CurrentChildIndex { get; private set; } = -1;

    /// <summary>False locks that tab.</summary>
    public virtual bool IsChildOpen(int index) => true;

    public virtual void UpdateToogleState()
    {
        for (int i = 0; i < toggles.Count; i++)
            toggles[i].Interactable = IsChildOpen(i);
    }

    public void SetChildPanel(int id)
    {
        if (id >= 0 && id < toggles.Count && IsChildOpen(id))
            toggles[id].IsOn = true;
    }

    public void SetChildPanel(string name) => SetChildPanel(GetIndexByName(name));

    public SceneObject? GetPanel(string name) => panels.ElementAtOrDefault(GetIndexByName(name));

    /// <summary>-1 when no panel has that name.</summary>
    public int GetIndexByName(string name) => panels.FindIndex(panel => panel.Name == name);

    protected override void WhenCreated()
    {
        ToggleGroup group = SceneObject.Add<ToggleGroup>();
        panels.AddRange(panelRoot.Children.Select(child => child.SceneObject));
        panels.ForEach(panel => panel.Active = false);

        // SetChildPanel counts in this list but ShowPanel gets the sibling index, so the toggles
        // must be direct children of toggleRoot, in order, with no other child between them.
        toggles.AddRange(toggleRoot.FindAllBelow<Toggle>());
        foreach (Toggle toggle in toggles)
        {
            // Switched off before the listener is added, so this change does not reach ShowPanel.
            toggle.IsOn = false;
            toggle.Group = group;
            toggle.Changed.Add(isOn => ShowPanel(toggle.Transform.SiblingIndex, isOn));
        }
    }

    protected override void WhenEnabled() => UpdateToogleState();

    protected override void WhenStarted()
    {
        // A tab chosen earlier is kept. With every tab locked the search gives -1, which
        // SetChildPanel ignores.
        if (CurrentChildIndex == -1)
            SetChildPanel(Enumerable.Range(0, toggles.Count).FirstOrDefault(IsChildOpen, -1));
    }

    void ShowPanel(int index, bool isOn)
    {
        if (index >= panels.Count)
            return;
        panels[index].Active = isOn;
        if (isOn)
            CurrentChildIndex = index;
    }
}
