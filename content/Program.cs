using Quintar.Content;

if (args is not [var folder])
{
    Console.Error.WriteLine("usage: Quintar.Content FOLDER   (compiles the game's content into the folder)");
    return 2;
}
return ContentCompiler.Run(folder, TableOfContents.Describe);
