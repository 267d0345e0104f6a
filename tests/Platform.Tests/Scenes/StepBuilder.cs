namespace Parkway.Platform.Tests.Scenes;

/// <summary>A scene built in several steps, one object a step; can be told to throw midway.</summary>
internal sealed class StepBuilder : SceneBuilder
{
    private readonly int _steps;
    private readonly int _throwAtStep;

    public StepBuilder(string name, int steps = 1, int throwAtStep = -1)
    {
        Name = name;
        _steps = steps;
        _throwAtStep = throwAtStep;
    }

    public override string Name { get; }

    public override IEnumerable<float> Build()
    {
        for (var i = 0; i < _steps; i++)
        {
            if (i == _throwAtStep) throw new InvalidDataException("broken level data");
            new GameObject($"{Name}.{i}").AddComponent<Core.Probe>();
            yield return (i + 1f) / _steps;
        }
    }
}
