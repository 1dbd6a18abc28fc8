namespace Quorvel.Tests.CatalogueBuilderTests;

/// <summary>
/// The builder's tests decode and encode through its own native picture library; they run alone so
/// that library never loads beside the window tests' graphics in the middle of their run.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BuilderRun
{
    public const string Name = "catalogue builder";
}
