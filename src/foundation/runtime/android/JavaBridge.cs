namespace Vantor.CrossPlatform;

/// <summary>Reaches Java by name. Whatever goes wrong on the Java side is thrown at the caller.</summary>
public interface IJavaBridge
{
    IJavaHandle OpenClass(string className);

    IJavaHandle Construct(string className, params object?[] args);
}

/// <summary>Whether a member belongs to an object or to its class.</summary>
public enum JavaScope { Instance, Static }

/// <summary>A Java class or object. Arguments and results are numbers, booleans, texts and other handles.</summary>
public interface IJavaHandle
{
    void Run(JavaScope scope, string method, params object?[] args);

    T Ask<T>(JavaScope scope, string method, params object?[] args);

    T Read<T>(JavaScope scope, string fieldName);

    void Write<T>(JavaScope scope, string fieldName, T value);
}

/// <summary>Holds the platform's Java bridge. A desktop has none.</summary>
public static class JavaBridge
{
    static IJavaBridge? current;

    static JavaBridge() => Statics.OnReset(() => current = null);

    public static bool IsAvailable => current is not null;

    public static IJavaBridge Current
    {
        get => current ?? throw new PlatformNotSupportedException("This platform has no Java bridge.");
        set => current = value;
    }
}
