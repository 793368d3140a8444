namespace Engine;

/// <summary>
/// The read behind a manager's front (<c>EventBus.Current</c>, <c>SoundMgr.Current</c>, ...): the manager's
/// static instance, or an error naming the manager and what sets it. A caller that may legitimately run
/// without the manager reads the static instance itself and says why.
/// </summary>
public static class ManagerFront
{
    /// <summary><paramref name="manager"/>, or an <see cref="InvalidOperationException"/> naming
    /// <typeparamref name="T"/> and <paramref name="setBy"/> when it is null.</summary>
    public static T Require<T>(T? manager, string setBy) where T : class =>
        manager ?? throw new InvalidOperationException($"The {typeof(T).Name} was used, but none is set: {setBy}.");
}
