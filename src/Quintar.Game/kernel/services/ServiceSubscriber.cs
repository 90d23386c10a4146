namespace Quintar.Kernel;

/// <summary>Publishes a component as a service for as long as this one exists.</summary>
public sealed class ServiceSubscriber : Behaviour
{
    [Authored] internal Component? service;

    Component? registered;

    protected override void OnCreated()
    {
        registered = service.OrNull();
        if (registered is null) ReportMissing();
        else ServiceProvider.AddService(registered);
    }

    // The service often shares our object and is destroyed first; it must leave the locator all the same.
    protected override void OnDestroyed()
    {
        if (registered is null) ReportMissing();
        else ServiceProvider.RemoveService(registered);
    }

    void ReportMissing() => Log.Error("[Tech] A service of a service subscriber is null in " + Object.Name, this);
}
