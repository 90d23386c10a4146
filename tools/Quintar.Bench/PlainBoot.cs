using Quintar.Authoring;
using Quintar.UI;

namespace Quintar.Bench;

static class PlainBoot
{
    /// <summary>The least that the game needs in order to start a package.</summary>
    public static void BootPlainly(this ContentLibrary library, PackageBuilder first)
    {
        library.Boot(first.Package);
        library.Settings(new LanguageEntries { Languages = [new() { local = new("en"), localDisplayName = "English" }] });
    }
}
