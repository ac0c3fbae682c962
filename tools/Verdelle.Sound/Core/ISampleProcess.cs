namespace Verdelle.Sound.Core;

/// <summary>A filter or effect that takes one sample at a time and keeps its own memory.</summary>
public interface ISampleProcess
{
    double Next(double input);
}
