using Pinwick.Controllers;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>One contact as the dispatcher sees it: the runner, the other collider's tag and name, its target object.</summary>
internal readonly record struct TrackContact(PlayerController Runner, string Tag, string Name, SceneObject Target, Ticket? Ticket);
