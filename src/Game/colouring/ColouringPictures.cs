/*
 * Holds the fixed table of drawings, each with its sprite and finishing colours, and finds the one
 * a pressed button stands for. Colouring_Script passes the name of the pressed card to the lookup
 * and hands the record it gets to the colouring, magic or scratch page. A null result makes the
 * press do nothing.
 */
namespace BusyFingers.Game.Colouring;

/// <summary>The eight line drawings of the colouring room and how each looks finished (for scribbling and rubbing free).</summary>
public static class ColouringPictures
{
    private const string Orange = "#FF9F43", OrangeLight = "#FFCF99", Cream = "#FFF4E0", Green = "#5CD67A", GreenDark = "#2FA957",
        GreenLight = "#B5F0A5", Blue = "#4FA8FF", BlueLight = "#A8D8FF", BlueDark = "#2F7FD6", Pink = "#FF7EB6", PinkLight = "#FFE3EF",
        Cheeks = "#F7A1A8", Red = "#FF5A5F", RedDark = "#D63C45", Yellow = "#FFD23F", Purple = "#A56BFF", White = "#FFFFFF",
        Metal = "#C9D3DD", MetalLight = "#EEF2F6", MetalDark = "#97A6B5", OrangeDark = "#E07A1F";

    /// <summary>
    /// Colours go by position, largest area first, so repeats count: cat's first two Oranges fill
    /// its two largest areas, and dropping one would shift each later colour. A sprite without line
    /// art makes ColourInPage.Open throw.
    /// </summary>
    public static IReadOnlyList<ColouringPicture> All { get; } =
    [
        new("cat", "colouring/pic_cat",
            [Orange, Orange, Cream, Orange, Green, Green, OrangeLight, Pink, Pink, Orange, Cheeks, Cheeks, Pink, Pink, Pink, Pink, Orange, Orange, White, White, Pink, Orange]),
        new("fish", "colouring/pic_fish",
            [Blue, Yellow, Blue, Orange, Yellow, BlueLight, White, Orange, Orange, BlueLight, BlueLight, Cheeks, Orange, BlueDark, Yellow, Orange]),
        new("house", "colouring/pic_house",
            [OrangeLight, Red, Blue, Yellow, RedDark, BlueLight, BlueLight, BlueLight, BlueLight, BlueLight, BlueLight, BlueLight, BlueLight, BlueLight, Pink, Purple, Yellow]),
        new("flower", "colouring/pic_flower",
            [Yellow, Orange, Pink, Pink, Purple, Purple, Purple, Purple, OrangeDark, Pink, Green, Green, GreenDark, Blue, Blue, Cheeks, Cheeks, GreenLight]),
        new("butterfly", "colouring/pic_butterfly",
            [Purple, Purple, Pink, Pink, Orange, Yellow, Yellow, Orange, BlueLight, BlueLight, Red, Red, White]),
        new("car", "colouring/pic_car",
            [Red, Red, BlueLight, BlueLight, MetalDark, MetalDark, MetalDark, MetalDark, MetalLight, MetalLight, MetalLight, Yellow, Orange, MetalLight, MetalLight, MetalLight, Yellow]),
        new("rocket", "colouring/pic_rocket",
            [BlueLight, Red, Purple, Red, Red, Orange, Metal, Blue, Yellow, Yellow, Yellow]),
        new("cupcake", "colouring/pic_cupcake",
            [PinkLight, BlueLight, BlueLight, PinkLight, White, White, Pink, BlueLight, Red, White, Yellow, Green, Blue, Purple, Orange, Blue]),
    ];

    /// <summary>The picture a button is for: its name ends in "_" and the picture's name ("Card_cat", "Magic_Pick_cat").</summary>
    public static ColouringPicture? ForButton(string buttonName)
    {
        // The last underscore is the one that counts: "Magic_Pick_cat" is cut at 10 and leaves
        // "cat". A picture name must therefore hold no underscore itself.
        var cut = buttonName.LastIndexOf('_');
        // Without an underscore the cut is -1 and the whole name is tried, so plain "cat" also
        // matches.
        var name = cut < 0 ? buttonName : buttonName[(cut + 1)..];
        foreach (var p in All)
        {
            // The match is exact, case included: "Card_Cat" finds nothing.
            if (p.Name == name)
            {
                return p;
            }
        }
        return null;
    }
}
