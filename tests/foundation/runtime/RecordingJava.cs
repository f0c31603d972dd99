using Vantor.CrossPlatform;

namespace Brakmor.Tests;

/// <summary>
/// A Java bridge that writes down what is done with it: "owner.member" for an instance member, "owner::member" for a
/// static one. A handle that it gives out is named after the member that gave it.
/// </summary>
public sealed class RecordingJava : IJavaBridge
{
    public List<string> Calls { get; } = [];

    /// <summary>Results, by the name of the method or field.</summary>
    public Dictionary<string, object> Answers { get; } = [];

    public static RecordingJava Install() => (RecordingJava)(JavaBridge.Current = new RecordingJava());

    public IJavaHandle OpenClass(string className) => new Handle(this, className);

    public IJavaHandle Construct(string className, params object?[] args) =>
        new Handle(this, $"new {className}({string.Join(", ", args)})");

    sealed class Handle(RecordingJava java, string name) : IJavaHandle
    {
        public void Run(JavaScope scope, string method, params object?[] args) =>
            Note(scope, $"{method}({string.Join(", ", args)})");

        public T Ask<T>(JavaScope scope, string method, params object?[] args)
        {
            Run(scope, method, args);
            return Answer<T>(method);
        }

        public T Read<T>(JavaScope scope, string fieldName)
        {
            Note(scope, fieldName);
            return Answer<T>(fieldName);
        }

        public void Write<T>(JavaScope scope, string fieldName, T value) => Note(scope, $"{fieldName} = {value}");

        public override string ToString() => name;

        void Note(JavaScope scope, string use) => java.Calls.Add(name + (scope == JavaScope.Static ? "::" : ".") + use);

        T Answer<T>(string member) => (T)(java.Answers.GetValueOrDefault(member) ?? new Handle(java, member));
    }
}
