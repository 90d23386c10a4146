namespace Quintar.Engine;

/// <summary>For a component, an asset or a value inside one whose working form differs from its stored form. Cloning calls both.</summary>
public interface IStoreHooks
{
    /// <summary>Just before its fields are read; it may be called more than once.</summary>
    void BeforeStore();

    /// <summary>After its fields are set and the values in them have had this call; before the created callback.</summary>
    void AfterLoad();
}
