namespace Brakmor;

/// <summary>A condition; when it does not hold, the elements after it are skipped.</summary>
public class Verifier : Element
{
    public override void Run(Context context) => result = Valid(context) ? Result.Success : Result.Fail;

    public virtual bool Valid(Context context) => false;
}

/// <summary>Describes a comparison with an actor's attribute. It does not make it yet, and so never holds.</summary>
[ClassInfo(Des = "判断属性")]
public class AttrVerifier : Verifier
{
    public enum OpType { greater, equal, less, greater_and_equal, less_and_equal }

    [Arg(Name = "attr", Des = "属性名")]
    public Parameter<string> name = new(null);

    [Arg(Name = "value", Des = "值")]
    public Parameter<float> value = new(null);

    [Arg(Name = "op", Des = "比较方式")]
    public Parameter<OpType> op = new(null);
}
