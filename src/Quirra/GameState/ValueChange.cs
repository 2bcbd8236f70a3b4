namespace Quirra.GameState;

/// <summary>Told of an <see cref="Observable{T}"/> that now holds <paramref name="current"/> instead of <paramref name="previous"/>.</summary>
public delegate void ValueChange<in T>(T previous, T current);
