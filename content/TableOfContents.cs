/*
 * Fills the library by calling each describer in turn, and is itself passed to the compiler as a
 * delegate.
 */
namespace Quintar.Content;

/// <summary>Everything that the game ships with, one line each.</summary>
static class TableOfContents
{
    public static void Describe(ContentLibrary library)
    {
        Mix.Describe(library);
        Languages.Describe(library);
        var postRoad = PostRoad.Describe(library);
        Depot.Describe(library);
        Lines.Describe(library);
        Ferry.Describe(library);
        Storm.Describe(library);
        Bells.Describe(library);

        // The title screen needs the result of PostRoad, and the describers below need the boot
        // made here, so neither step can move up.
        var boot = library.Boot(TitleScreen.Describe(library, postRoad));
        Curtain.Describe(library, boot);
        Mix.Describe(library, boot);
        Opening.Describe(library, boot);
        DebugTools.Describe(library, boot);
    }
}
