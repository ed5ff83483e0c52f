namespace BusyFingers.Desktop.Tests.Window;

/// <summary>Every real-window test shares the one host: MonoGame allows one game per process.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<HostFixture>
{
    public const string Name = "window";
}
