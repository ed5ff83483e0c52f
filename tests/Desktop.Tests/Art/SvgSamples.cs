using System.Globalization;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>Small SVG documents for the rasterizer and cache tests.</summary>
internal static class SvgSamples
{
    /// <summary>A rectangle filling the whole viewBox of the given size.</summary>
    public static string Filled(float width, float height, string fill = "#FF0000", string extraRootAttributes = "", string opacity = "1") =>
        string.Create(CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}" {extraRootAttributes}><rect x="0" y="0" width="{width}" height="{height}" fill="{fill}" fill-opacity="{opacity}"/></svg>""");

    /// <summary>A soft-edged circle over a half-transparent square: plenty of partly covered pixels.</summary>
    public static string Soft(string fill = "#4FA8FF") =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <defs><radialGradient id="g"><stop offset="0" stop-color="{fill}"/><stop offset="1" stop-color="{fill}" stop-opacity="0"/></radialGradient></defs>
          <rect x="10" y="10" width="80" height="80" rx="20" fill="#FFD23F" fill-opacity="0.4"/>
          <circle cx="50" cy="50" r="40" fill="url(#g)"/>
          <circle cx="50" cy="50" r="30" fill="none" stroke="#5B3A29" stroke-width="5" stroke-opacity="0.7"/>
        </svg>
        """;
}
