using BusyFingers.Engine;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The tap fixture's script: its button plays a plop and counts the presses.</summary>
public sealed class TapScript : ISceneScript
{
    private IGame? game;

    public static int Presses { get; set; }

    public void Start(IGame game) => this.game = game;

    public void pop()
    {
        Presses++;
        game!.Scenes.Get("Plop").Audio!.Play();
    }
}
