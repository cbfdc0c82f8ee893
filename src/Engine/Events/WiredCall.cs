using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>One call written in content, bound to a live target. It does nothing once the target is destroyed.</summary>
sealed class WiredCall(ILifetime target, MethodInfo method, object?[] arguments, bool takesEventArgument)
{
    public void Invoke()
    {
        if (!target.IsDestroyed)
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public void Invoke<T>(T eventArgument)
    {
        if (takesEventArgument)
            arguments[0] = eventArgument;
        Invoke();
    }
}
