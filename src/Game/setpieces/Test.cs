using System.Globalization;
using System.Text;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Setpieces;

/// <summary>Diagnostic: lists the skinned bodies under this object and their blend shapes in the log.</summary>
public sealed class Test : Component
{
    protected override void Start()
    {
        Log.Write("hello");
        var text = new StringBuilder();
        foreach (var body in GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0:}\n", body.Name);
            foreach (var shape in body.BlendShapeNames)
                text.AppendFormat(CultureInfo.InvariantCulture, "    {0}\n", shape);
        }
        Log.Write(text.ToString());
    }
}
