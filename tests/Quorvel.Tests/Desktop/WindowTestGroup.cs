namespace Quorvel.Tests.Desktop;

/// <summary>Raylib keeps one window per process, so every test that opens one runs in this collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTestGroup : ICollectionFixture<TestDisplay>
{
    public const string Name = "Desktop window";
}
