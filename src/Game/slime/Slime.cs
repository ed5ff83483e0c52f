using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>
/// Slime play: the finished slime is switched on as a soft body to squish, poke and fling, its bubbles take the
/// slime's own material and follow it. The table of looks is tried in order and the first match wins; a purple
/// fluffy slime shows the same slime and bubbles as a glitter slime.
/// </summary>
public sealed class Slime : SlimePlayScript
{
    public const string Particles = "particles";

    public ISceneObject? rainbowSlime;
    public ISceneObject? pinkBeadSlime;
    public ISceneObject? blueGlitterSlime;
    public ISceneObject? blueSimpleSlime;
    public ISceneObject? pinkSimpleSlime;
    public ISceneObject? yellowSimpleSlime;

    /// <summary>The look each slime name shows, in the order the names are tried, with its bubbles' material.</summary>
    public static readonly (string Name, string Field, string Material)[] Looks =
    [
        ("Blue", nameof(blueSimpleSlime), "Blue_Simple_Material"),
        ("Orange", nameof(pinkBeadSlime), "Orange_Simple_Material"),
        ("Pink", nameof(pinkSimpleSlime), "Pink_Simple_Material"),
        ("Yellow", nameof(yellowSimpleSlime), "Yellow_Simple_Material"),
        ("Purple", nameof(blueGlitterSlime), "Purple_Simple_Material"),
        ("Rainbow", nameof(rainbowSlime), "Rainbow_Material"),
        ("Glitter", nameof(blueGlitterSlime), "Purple_Simple_Material"),
    ];

    protected override void ShowChosenSlime(string? slimeName)
    {
        foreach (var (name, field, material) in Looks)
        {
            if (name != slimeName)
            {
                continue;
            }
            var slime = Required(Field(field), field);
            slime.SetActive(true);
            SetMaterial(Particles, material);
            Find(Particles).SetParent(slime, keepWorldPosition: true);
            return;
        }
    }

    /// <summary>Waits a second and loads the scene at <paramref name="nextLevel"/>; for a button that wants one.</summary>
    public IEnumerator<Wait> loadNextLevel(int nextLevel)
    {
        yield return Wait(1f);
        Game.Scenes.Load(nextLevel);
    }

    private ISceneObject? Field(string name) => name switch
    {
        nameof(rainbowSlime) => rainbowSlime,
        nameof(pinkBeadSlime) => pinkBeadSlime,
        nameof(blueGlitterSlime) => blueGlitterSlime,
        nameof(blueSimpleSlime) => blueSimpleSlime,
        nameof(pinkSimpleSlime) => pinkSimpleSlime,
        _ => yellowSimpleSlime,
    };
}
