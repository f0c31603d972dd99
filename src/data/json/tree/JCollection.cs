/*
 * Gives arrays and objects a shared path lookup, which follows dotted parts from one collection to
 * the next through their string indexers.
 */
using System.Collections;

namespace Vantor.Data.Json;

/// <summary>A token that holds other tokens.</summary>
public abstract class JCollection(JType type) : JToken(type), IEnumerable<JToken>
{
    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (string part in path.Split('.'))
        {
            // A scalar part way, as in "a.b" where a is 5, ends the walk with a JNone named "b".
            if (current is not JCollection)
                return new JNone(part);
            current = current[part];
        }
        return current;
    }

    public override JCollection GetCollection() => this;

    public abstract IEnumerator<JToken> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
