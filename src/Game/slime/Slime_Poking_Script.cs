using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>Slime poking: the finished slime is switched on for poking; a glitter slime shows the blue one.</summary>
public sealed class Slime_Poking_Script : SlimePlayScript
{
    public ISceneObject? blue_slime;
    public ISceneObject? orange_slime;
    public ISceneObject? pink_slime;
    public ISceneObject? purple_slime;
    public ISceneObject? yellow_slime;
    public ISceneObject? rainbow_slime;

    /// <summary>The slime each name shows, in the order the names are tried.</summary>
    public static readonly (string Name, string Field)[] Looks =
    [
        ("Blue", nameof(blue_slime)),
        ("Orange", nameof(orange_slime)),
        ("Pink", nameof(pink_slime)),
        ("Purple", nameof(purple_slime)),
        ("Yellow", nameof(yellow_slime)),
        ("Rainbow", nameof(rainbow_slime)),
        ("Glitter", nameof(blue_slime)),
    ];

    protected override void ShowChosenSlime(string? slimeName)
    {
        foreach (var (name, field) in Looks)
        {
            if (name == slimeName)
            {
                Required(Field(field), field).SetActive(true);
                return;
            }
        }
    }

    private ISceneObject? Field(string name) => name switch
    {
        nameof(blue_slime) => blue_slime,
        nameof(orange_slime) => orange_slime,
        nameof(pink_slime) => pink_slime,
        nameof(purple_slime) => purple_slime,
        nameof(yellow_slime) => yellow_slime,
        _ => rainbow_slime,
    };
}
