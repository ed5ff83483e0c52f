using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>Toggles of which one is on at a time: the children of a row object that have a "Ring", in scene order.</summary>
public sealed class ToggleRow : IToggleGroupInput
{
    private readonly List<ButtonToggle> toggles = [];

    public ToggleRow(ISceneObject row, string? first = null)
    {
        for (var i = 0; i < row.ChildCount; i++)
        {
            var child = row.GetChild(i);
            if (child.FindChild("Ring") != null)
            {
                toggles.Add(new ButtonToggle(child));
            }
        }
        if (toggles.Count > 0)
        {
            Select(first == null ? toggles[0].Button : row.FindChild(first) ?? toggles[0].Button);
        }
    }

    public IReadOnlyList<ButtonToggle> Toggles => toggles;

    public IToggleInput? FirstActive
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }
            return null;
        }
    }

    /// <summary>Turns on the toggle of this button and the others off; false when the button is not in the row.</summary>
    public bool Select(ISceneObject button)
    {
        if (!toggles.Exists(t => ReferenceEquals(t.Button, button)))
        {
            return false;
        }
        foreach (var t in toggles)
        {
            t.IsOn = ReferenceEquals(t.Button, button);
        }
        return true;
    }

    public bool Contains(ISceneObject button) => toggles.Exists(t => ReferenceEquals(t.Button, button));
}
