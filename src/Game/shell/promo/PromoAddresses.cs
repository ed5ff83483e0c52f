using System.Reflection;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// The seven cross-promotion list addresses, one per channel, set at build time (PromoList0 ... PromoList6 in
/// Game.csproj). They are empty unless a release sets them, so the game works offline with its own pictures.
/// </summary>
public static class PromoAddresses
{
    public const int Channels = 7;

    private static readonly string[] ByChannel = [.. Enumerable.Range(0, Channels).Select(static i => Setting("PromoList" + i))];

    public static string For(int channel) => channel is >= 0 and < Channels ? ByChannel[channel] : "";

    private static string Setting(string key) =>
        typeof(PromoAddresses).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
