using Pello.Platform.Core;

/// <summary>Hands a pointer event on to the nearest ancestor that handles it, as an enclosing scroll list expects.</summary>
public static class ParentEvents
{
    public static void PassToParent<T>(Component from, Action<T> send) where T : class
    {
        for (SceneObject? o = from.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } handler)
            {
                send(handler);
                return;
            }
        }
    }
}
