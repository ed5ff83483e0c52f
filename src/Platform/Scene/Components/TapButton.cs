using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>Calls a scene script routine by name when pressed. A name the script lacks is a loud fault.</summary>
public sealed class TapButton : ITapButton
{
    private readonly SceneObject owner;
    private string pressAction;

    public TapButton(SceneObject owner, string pressAction)
    {
        this.owner = owner;
        this.pressAction = pressAction;
    }

    public bool Enabled { get; set; } = true;

    /// <summary>A clip played when the button takes a press (a soft pop), or null for none.</summary>
    public string? Sound { get; set; }

    public string PressAction
    {
        get => pressAction;
        set
        {
            if (owner.World?.Routines is { } routines && !routines.Has(owner, value))
            {
                throw new SceneBuildException($"\"{owner.Path}\": press action \"{value}\" is not a routine of the button's behaviours or the scene script");
            }
            pressAction = value;
        }
    }
}
