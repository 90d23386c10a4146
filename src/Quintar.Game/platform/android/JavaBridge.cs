namespace Quintar.Platform;

/// <summary>The way to the publisher's Java SDK. A host that has one registers it as a service before the SDK starts.</summary>
public interface IJavaBridge
{
    IJavaObject currentActivity { get; }

    IJavaObject New(string className);

    /// <summary>
    /// A call attaches its thread if need be; whoever borrows a pool thread does so itself, to be able to detach it again.
    /// </summary>
    void AttachCurrentThread();
    void DetachCurrentThread();
}

/// <summary>An object on the Java side. Values are strings, boxed numbers and flags, other such objects, and proxies.</summary>
public interface IJavaObject
{
    object? Call(string method, params object?[] arguments);

    /// <summary>Null for a field that the object lacks.</summary>
    object? Get(string field);
}

/// <summary>Stands in for a Java interface with one method, which the Java side calls on threads of its own.</summary>
public abstract class JavaProxy(string javaInterface, string methodName)
{
    public string JavaInterface => javaInterface;

    public void Invoke(string method, object? argument)
    {
        if (method != methodName) throw new MissingMethodException(javaInterface, method);
        Receive(argument);
    }

    protected abstract void Receive(object? argument);
}

public static class JavaObjectExtensions
{
    public static T Call<T>(this IJavaObject target, string method, params object?[] arguments) => (T)target.Call(method, arguments)!;
    public static T Get<T>(this IJavaObject target, string field) => (T)target.Get(field)!;
    public static IJavaObject? Child(this IJavaObject target, string field) => (IJavaObject?)target.Get(field);
}
