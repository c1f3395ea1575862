using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>An enemy that walks the route graph; the routes and crossings keep track of who is on them.</summary>
public partial class NavPointEnemyController : Component;
