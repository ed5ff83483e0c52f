using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// On or off, flipped by a press; its mark (a child shown only while on: a tick, a ring) follows. It belongs to the
/// toggle group of its nearest ancestor that carries one.
/// </summary>
public sealed class UiToggle : IToggle
{
    private readonly SceneObject owner;
    private SceneObject? mark;
    private string? changeAction;
    private bool on;

    public UiToggle(SceneObject owner, bool on, string? markName)
    {
        this.owner = owner;
        this.on = on;
        MarkName = markName;
    }

    /// <summary>The child shown while the toggle is on, or null.</summary>
    public string? MarkName { get; }

    /// <summary>A clip played when a press changes the toggle, or null.</summary>
    public string? Sound { get; set; }

    public bool Enabled { get; set; } = true;

    public string? ChangeAction
    {
        get => changeAction;
        set => changeAction = UiAction.Checked(owner, value);
    }

    /// <summary>Sets the action as the scene file names it; it is checked once the scene's behaviours are attached.</summary>
    internal void LoadAction(string? action) => changeAction = action;

    public bool IsOn
    {
        get => on;
        set
        {
            if (value == on)
            {
                return;
            }
            if (!value && GroupPart is { AllowNone: false })
            {
                throw new InvalidOperationException($"\"{owner.Path}\": its group does not allow every toggle off; turn another one on instead");
            }
            Switch(value);
        }
    }

    public SceneObject? GroupObject
    {
        get
        {
            for (var p = owner.ParentObject; p != null; p = p.ParentObject)
            {
                if (p.ToggleGroupPart != null)
                {
                    return p;
                }
            }
            return null;
        }
    }

    public ISceneObject? Group => GroupObject;

    private UiToggleGroup? GroupPart => GroupObject?.ToggleGroupPart;

    /// <summary>What a press does: flips the toggle, except the one that is on in a group that wants one on. True when it changed.</summary>
    public bool Press()
    {
        if (on && GroupPart is { AllowNone: false })
        {
            return false;
        }
        Switch(!on);
        return true;
    }

    /// <summary>Shows or hides the mark to match the state.</summary>
    public void ShowMark()
    {
        if (MarkName != null && UiChild.Find(owner, MarkName, ref mark) is { } m)
        {
            m.SetActive(on);
        }
    }

    /// <summary>Turned off by its group when another one comes on.</summary>
    internal void SwitchOffByGroup()
    {
        on = false;
        ShowMark();
    }

    private void Switch(bool value)
    {
        on = value;
        if (value)
        {
            GroupPart?.TurnOffAllBut(this);
        }
        ShowMark();
    }
}
