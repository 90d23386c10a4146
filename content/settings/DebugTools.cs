using Quintar.Debugging;
using Quintar.Levels;

namespace Quintar.Content;

/// <summary>The settings of the logger and of the hidden debug menu.</summary>
static class DebugTools
{
    public static void Describe(ContentLibrary library, Root boot)
    {
        // Switch both on to have every run write logs_<date>.txt into the data folder.
        library.Settings(new LoggerConfig { doEnableLogger = false, doWriteLogsInFile = false });
        library.Settings(new CheatSettings { assemblyNames = [typeof(Root).Assembly.FullName!], cheatProfileName = "Vrk5Tq8Hmb" });
        boot.Object.Add(new VqCheatManager());
    }
}
