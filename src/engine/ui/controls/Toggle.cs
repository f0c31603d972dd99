namespace Stage;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Control, IHandlesClick
{
    /// <summary>Told of every change, by the user or by code.</summary>
    public Callbacks<bool> Changed = new();

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? OnObject;

    /// <summary>Active only while the toggle is off.</summary>
    public SceneObject? OffObject;

    bool isSilent;

    public Toggle() => PressScale = Button.UsualPressScale;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (SceneObject.IsTemplate)
                return;
            if (value)
                Group.OrNull()?.SwitchOffAllBut(this);
            ShowState();
            if (!isSilent)
                Changed.Invoke(value);
        }
    }

    /// <summary>A toggle that is on when it joins gives way to a member that is on already.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            if (!SceneObject.IsTemplate)
                JoinGroup();
        }
    }

    /// <summary>Switches it without telling its own listeners.</summary>
    public void SetSilently(bool isOn)
    {
        isSilent = true;
        IsOn = isOn;
        isSilent = false;
    }

    public virtual void WhenClicked(PointerEvent pointer)
    {
        if (IsUsable && !(IsOn && Group.OrNull() is { Enabled: true }))
            IsOn = !IsOn;
    }

    protected override void WhenCreated()
    {
        JoinGroup();
        ShowState();
    }

    protected override void WhenDestroyed() => Group?.Members.Remove(this);

    void JoinGroup()
    {
        if (!Group.Exists() || Group.Members.Contains(this))
            return;
        if (Group is { Enabled: true, Current: not null })
            SetSilently(false);
        Group.Members.Add(this);
    }

    void ShowState()
    {
        OnObject.OrNull()?.Active = IsOn;
        OffObject.OrNull()?.Active = !IsOn;
    }
}

/// <summary>Keeps at most one of its toggles on. Only code can switch that one off; a click cannot.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>The member that is on.</summary>
    public Toggle? Current => Members.Find(static toggle => toggle.IsOn && toggle.Exists());

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (int i = 0; Enabled && i < Members.Count; i++)
        {
            if (Members[i] != chosen && Members[i].Exists())
                Members[i].IsOn = false;
        }
    }
}
