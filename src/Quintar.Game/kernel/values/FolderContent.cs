namespace Quintar.Kernel;

/// <summary>The names of some settings assets under one folder.</summary>
public sealed class FolderContent
{
    [Authored] public string[] names = [];
    [Authored] public string path = "";

    public int Count => names.Length;

    public T? Load<T>(int index) where T : Asset => Assets.Settings<T>($"{path}/{names[index]}");
}
