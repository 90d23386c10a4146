namespace Quintar.Kernel;

/// <summary>Gathers text where no log can be used, to be read in a debugger.</summary>
public static class Emergency
{
    static string _log = "";

    static Emergency() => ProcessState.OnReset(() => _log = "");

    public static void Log(string msg) => _log += msg;
}
