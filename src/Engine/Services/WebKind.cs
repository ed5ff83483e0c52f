/*
 * Tells IWeb.Fetch what kind of content the download asks for.
 */
namespace BusyFingers.Engine;

public enum WebKind
{
    Document,
    Picture,
}
