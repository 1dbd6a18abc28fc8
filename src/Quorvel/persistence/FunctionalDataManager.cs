using Quorvel.Platform;

namespace Quorvel;

/// <summary>The list-building utilities at the root of the controller's class chain.</summary>
public class FunctionalDataManager : SceneComponent
{
}
