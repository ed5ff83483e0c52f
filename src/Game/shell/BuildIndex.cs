
namespace BusyFingers.Game.Shell;

/// <summary>The fixed build indices the game loads by number.</summary>
public static class BuildIndex
{
    public const int Boot = 0;
    public const int Home = 1;
    public const int Loading = 2;
    public const int CakeScene1 = 3;
    public const int CakeScene2 = 4;
    public const int CakeScene3 = 5;
    public const int CakeScene4 = 6;
    public const int CakeScene5 = 7;
    public const int CakeScene6 = 8;
    public const int CakeScene7 = 9;
    public const int CakeScene8 = 10;
    public const int CakeScene9 = 11;
    public const int Selection = 12;
    public const int BottleTitle = 13;
    public const int FirstBottleLevel = 14;
    public const int LastBottleLevel = 113;
    public const int BottleEnd = 114;
    public const int Makeup = 115;
    public const int Dressup = 116;
    public const int SlimeChooser = 117;
    public const int GlitterSlime = 118;
    public const int RainbowSlime = 119;
    public const int FluffySlime = 120;
    public const int SlimePlay = 121;
    public const int SlimePoking = 122;
    public const int SlimeLoading = 123;
    public const int Colouring = 124;

    /// <summary>The grown-ups' corner, after the last scene of the catalogue; loaded by its name from home.</summary>
    public const int Parents = 125;
    public const string ParentsName = "Parents";

    /// <summary>The chooser's scene name, by which in-activity home buttons load it.</summary>
    public const string SelectionName = "Selection";
}
