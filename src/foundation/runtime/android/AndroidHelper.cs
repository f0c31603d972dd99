/*
 * Construction opens the named class through JavaBridge.Current and asks its static factory for
 * the object, so it throws where the platform has no bridge. Every later call or field access goes
 * through that object's handle, with the scope choosing between the object and its class. String
 * arrays are first built on the Java side, element by element.
 */
namespace Vantor.CrossPlatform;

/// <summary>
/// Wraps the Java object that a class's static factory gives, and forwards calls and field accesses to it.
/// </summary>
public class AndroidHelper
{
    const string ArrayClass = "java.lang.reflect.Array";
    const string StringClass = "java.lang.String";

    public AndroidHelper(string packageName, string staticMethodName)
    {
        PackageName = packageName;
        StaticMethodName = staticMethodName;
        JavaClass = JavaBridge.Current.OpenClass(packageName);
        // The factory is called without arguments, once per helper, and its result is kept for the
        // helper's lifetime.
        JavaInstance = JavaClass.Ask<IJavaHandle>(JavaScope.Static, staticMethodName);
    }

    /// <summary>The Java class's full name.</summary>
    public string PackageName { get; }

    public string StaticMethodName { get; }
    public IJavaHandle JavaClass { get; }
    public IJavaHandle JavaInstance { get; }

    public void Invoke(string methodName, params object?[] args) =>
        JavaInstance.Run(JavaScope.Instance, methodName, args);

    public T Invoke<T>(string methodName, params object?[] args) =>
        JavaInstance.Ask<T>(JavaScope.Instance, methodName, args);

    /// <summary>The method receives two arguments: its own name, and the values as a Java string array.</summary>
    public void Invoke(string methodName, string[] values) => Invoke(methodName, methodName, ToJavaArray(values));

    /// <summary>
    /// Goes through the object's handle too; only the scope marks the member as belonging to the
    /// class.
    /// </summary>
    public void InvokeStatic(string methodName, params object?[] args) =>
        JavaInstance.Run(JavaScope.Static, methodName, args);

    public T InvokeStatic<T>(string methodName, params object?[] args) =>
        JavaInstance.Ask<T>(JavaScope.Static, methodName, args);

    public T Get<T>(string fieldName) => JavaInstance.Read<T>(JavaScope.Instance, fieldName);

    public void Set<T>(string fieldName, T value) => JavaInstance.Write(JavaScope.Instance, fieldName, value);

    public T GetStatic<T>(string fieldName) => JavaInstance.Read<T>(JavaScope.Static, fieldName);

    public void SetStatic<T>(string fieldName, T value) => JavaInstance.Write(JavaScope.Static, fieldName, value);

    /// <summary>
    /// Handles are the only way to pass an array over the bridge, so Java's reflection creates and
    /// fills one. Two values lead to newInstance with length 2, then set at 0 and at 1; an empty
    /// input gives an array of length 0.
    /// </summary>
    static IJavaHandle ToJavaArray(string[] values)
    {
        IJavaBridge java = JavaBridge.Current;
        IJavaHandle arrays = java.OpenClass(ArrayClass);
        var array = arrays.Ask<IJavaHandle>(JavaScope.Static, "newInstance", java.OpenClass(StringClass), values.Length);
        for (int i = 0; i < values.Length; i++)
            arrays.Run(JavaScope.Static, "set", array, i, java.Construct(StringClass, values[i]));
        return array;
    }
}
