using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>The routines of pick.json: a press action that takes the pressed object and starts a sequence with it.</summary>
public sealed class PickScript : ISceneScript
{
    public readonly List<string> Picks = [];

    public void Start(IGame game)
    {
    }

    private IEnumerator<Wait> pick_btn(ISceneObject button)
    {
        Picks.Add(button.Name);
        yield return new Wait(0.5f);
        Picks.Add(button.Name + " again");
    }

    private void plain() => Picks.Add("plain");
}
