using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child plays cake scenes 5, 6 and 7 in one colour, from the loading screen that leads to scene 5 to the loading
/// screen that leads to scene 8.
/// </summary>
public sealed class CakeScenes5To7Play(string colour) : CakeKitPlay
{
    public CakeScenes5To7Play() : this("Pink")
    {
    }

    public string Colour => colour;

    public override string Name => colour == "Pink" ? "cake567" : "cake567-" + colour.ToLowerInvariant();

    public override int Start => BuildIndex.Loading;

    /// <summary>Cake scene 4's next button sent the child on to cake scene 5.</summary>
    public override void Arrange() => GameManager.Instance.scene_name = SceneKeys.Scene5;

    protected override IEnumerable<Step> Play()
    {
        foreach (var step in Scene5().Concat(Scene6(colour)).Concat(Scene7(colour)))
        {
            yield return step;
        }
    }
}
