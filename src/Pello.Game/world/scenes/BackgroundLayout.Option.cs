/*
 * Pairs a guid with a sprite, both read as text.
 */
namespace Pello;

public sealed partial class BackgroundLayout
{
    public sealed record Option(string Guid, string Sprite)
    {
        public static Option Read(DefinitionReader r) => new(r.Text("guid"), r.Text("sprite"));
    }
}
