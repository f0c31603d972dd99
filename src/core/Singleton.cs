namespace Zel;

/// <summary>The base of a plain object that exists once and is made on first use. Main thread only.</summary>
public class Singleton<T> where T : class, new()
{
    static T? instance;

    static Singleton() => Statics.OnReset(() => instance = null);

    public static T Instance => instance ??= new T();
}
