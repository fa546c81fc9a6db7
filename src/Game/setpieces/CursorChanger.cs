using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;

namespace Strongbox.Game.Setpieces;

/// <summary>Puts the scene's own pointer image in place of the system arrow.</summary>
public sealed class CursorChanger : Component
{
    public CursorImage? cursor;

    protected override void Start() => Host.Input.Cursor.SetCursor(cursor, Vector2.Zero, CursorMode.Auto);
}
