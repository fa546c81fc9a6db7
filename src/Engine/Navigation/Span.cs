namespace Strongbox.Engine.Navigation;

/// <summary>Solid from <see cref="Bottom"/> to <see cref="Top"/> down one column; slope of the top as rise over run, NaN when too steep.</summary>
internal readonly record struct Span(int Column, float Bottom, float Top, float Slope);
