using Quorvel.Platform;

namespace Quorvel;

/// <summary>An event that carries one 2D vector to every listener the scene wired to it.</summary>
public class SwipeEvent
{
    private readonly List<Action<Vec2>> listeners = new();

    public void AddListener(Action<Vec2> listener) => listeners.Add(listener);

    public void RemoveListener(Action<Vec2> listener) => listeners.Remove(listener);

    public void Invoke(Vec2 value)
    {
        // A listener may add or remove listeners; the ones present at the raise are the ones called.
        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }
}
