using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The rainbow slime recipe. Glue and borax go into the big bowl and sixty strokes of the spoon make a white base;
/// the big bowl pours a quarter of it into each of four small bowls; each small bowl is coloured with any of five
/// colours and stirred seventy strokes with the small spoon; the four bowls are tipped one by one into the machine,
/// filling its four stripes; the machine's button blends them into the rainbow slime, kept as "Rainbow" for the
/// play scenes. The end panel's buttons open slime play or slime poking after an interstitial.
/// </summary>
public sealed partial class Rainbow_Slime_Making : SlimeRecipe
{
    public const string Look = "Rainbow";
    public const string OpenBorax = "borax_open";

    public static readonly string[] EndButtons = ["Jiggle_Button", "Poking_Button", "Squish_Button"];

    /// <summary>
    /// How the bowls tip to pour, about z: the big bowl over a small bowl tips its left lip down (and keeps the slight
    /// turn about y it takes as it is dropped there), a small bowl over the machine its right lip.
    /// </summary>
    public const float BigBowlTilt = 30f;
    public const float BigBowlTurn = -18.33f;
    public const float SmallBowlTilt = -30f;

    /// <summary>Declared for the recipe's shape; nothing reads it.</summary>
    public bool mix_helper;

    /// <summary>The small bowl being worked on, 1 to 4, in each of the three rounds.</summary>
    public int bowl = 1;

    /// <summary>The small spoon, counted by the second meter (set in the scene), and its stroke length.</summary>
    public ISceneObject? obj2;
    public float threshold2 = 0.3f;

    /// <summary>The particle colour of each colour word: the stream a small bowl pours into the machine.</summary>
    public readonly Dictionary<string, Rgba> m_color = new(StringComparer.Ordinal);

    /// <summary>Where the chosen colour bottle was when it was pressed (world x, y): where it goes back to.</summary>
    public Vector2 color_pos;

    /// <summary>The colour bottle last accepted.</summary>
    public string? color_name;

    /// <summary>The colour of the small bowl last dropped on the machine: the sprite its colour shows.</summary>
    public string? bowl_color;

    /// <summary>Sixty strokes of the big spoon make the white base.</summary>
    public readonly StirMeter<Rainbow_Slime_Making> Base = new(BaseSteps);

    /// <summary>Seventy strokes of the small spoon colour one small bowl; a new meter for each bowl.</summary>
    public StirMeter<Rainbow_Slime_Making> Colour { get; private set; } = new(ColourSteps);

    protected override DropTable Drops => Rainbow_Slime_Drag.Table;

    public int a => Base.a;
    public bool helper => Base.helper;
    public int b => Colour.a;
    public bool helper2 => Colour.helper;

    /// <summary>"Mix_Bowl" and the bowl's number.</summary>
    public static string SmallBowl(int n) => $"Mix_Bowl{n}";

    private ISceneObject CurrentBowl => Find(SmallBowl(bowl));

    /// <summary>The colour blob of the current small bowl: its second child.</summary>
    private ISceneObject CurrentColour => CurrentBowl.GetChild(1);

    protected override void OnStart() => StartSequence(Begin());

    public override void Update(float deltaTime)
    {
        Base.Update(this);
        Colour.Update(this);
    }

    private IEnumerator<Wait> Begin()
    {
        FillColours();
        yield return Wait(0.5f);
        SlideIn("Bowl1", 0f, 0f);
        yield return Wait(0.3f);
        SlideIn("Glue", 2.43f, -0.79f);
        yield return Wait(0.3f);
        ShowHint("Glue_Ind", "g_ind", 0f, 0.66f);
        Offer("Glue");
    }

    /// <summary>Each colour word's stream is drawn in its family's main step.</summary>
    private void FillColours()
    {
        m_color["Blue"] = Rgba.FromHex("#4FA8FF");
        m_color["Orange"] = Rgba.FromHex("#FF9F43");
        m_color["Pink"] = Rgba.FromHex("#FF7EB6");
        m_color["Purple"] = Rgba.FromHex("#A56BFF");
        m_color["Yellow"] = Rgba.FromHex("#FFD23F");
    }

    // Drop actions: the item over the bowl, turned to pour, then its step.

    public void glue_drag()
    {
        MoveAndTurn(Find("Glue"), 1.54f, 1.51f, 111.315f);
        StartSequence(glue_wait());
    }

    public void borax_drag()
    {
        MoveAndTurn(Find("Borax"), 1.21f, 2.2f, 111f);
        StartSequence(borax_wait());
    }

    public void bowl1_drag()
    {
        var big = Find("Bowl1");
        Move(big, new Vector3(1.01f, 0.88f, 0f));
        Rotate(big, new Vector3(0f, BigBowlTurn, BigBowlTilt), 0.3f);
        StartSequence(bowl1_wait());
    }

    public void color_drag(ISceneObject bottle)
    {
        foreach (var name in Rainbow_Slime_Drag.ColourBottles)
        {
            Find(name).RemoveDraggable();
        }
        color_name = bottle.Name;
        MoveAndTurn(bottle, 1.11f, 4.42f, 120f);
        StartSequence(color_wait());
    }

    // The end panel's buttons.

    public void jiggle_btn() => EndButton(wait11());

    public void poking_btn() => EndButton(wait12());

    public void squish_btn() => EndButton(wait13());

    public IEnumerator<Wait> wait11() => LoadSoon(BuildIndex.SlimePlay);

    public IEnumerator<Wait> wait12() => LoadSoon(BuildIndex.SlimePoking);

    public IEnumerator<Wait> wait13() => LoadSoon(BuildIndex.SlimePlay);
}
