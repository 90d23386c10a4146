/*
 * Hands two arguments to the content compiler and returns its result as the exit code; any other
 * count prints the usage and exits with 2.
 */
using Quintar.Content;

if (args is not [var folder, var cache])
{
    Console.Error.WriteLine(
        "usage: Quintar.Content FOLDER CACHE   (compiles the game's content into FOLDER, keeping slow results in CACHE)");
    return 2;
}
return ContentCompiler.Run(folder, cache, TableOfContents.Describe);
