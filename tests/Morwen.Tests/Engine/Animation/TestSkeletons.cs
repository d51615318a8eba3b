using System.Text;
using Morwen.Engine.Animation;

namespace Morwen.Tests.Engine.Animation;

/// <summary>
/// A small stored skeleton: root, a body on it 1 unit up, an arm on the body 1 unit right; slots body, hair
/// and face in that draw order; skins "default" (body), "hair/1", "hair/2", "face/1"; motions "Wave" (the arm
/// turns 0..90 degrees over 1 s, an event "OnStep" with int 3 at 0.5 s) and "Lift" (the body rises by 2 over 1 s).
/// </summary>
internal static class TestSkeletons
{
    public const string Json = """
        {
          "format": 1,
          "bones": [
            { "name": "root" },
            { "name": "body", "parent": "root", "y": 1 },
            { "name": "arm", "parent": "body", "x": 1 }
          ],
          "slots": [
            { "name": "body", "bone": "body", "part": "body" },
            { "name": "hair", "bone": "body", "part": "hair" },
            { "name": "face", "bone": "arm", "part": "face", "color": "#ff000080" }
          ],
          "skins": [
            { "name": "default", "parts": [ { "slot": "body", "name": "body" } ] },
            { "name": "hair/1", "parts": [ { "slot": "hair", "name": "hair", "x": 1 } ] },
            { "name": "hair/2", "parts": [ { "slot": "hair", "name": "hair", "x": 2 } ] },
            { "name": "face/1", "parts": [ { "slot": "face", "name": "face" } ] }
          ],
          "motions": [
            { "name": "Wave", "duration": 1,
              "bones": [ { "bone": "arm", "property": "Rotate", "keys": [[0, 0], [1, 90]] } ],
              "events": [ { "time": 0.5, "name": "OnStep", "type": "Int", "int": 3 } ] },
            { "name": "Lift", "duration": 1,
              "bones": [ { "bone": "body", "property": "Translate", "keys": [[0, 0, 0], [1, 0, 2]] } ] }
          ]
        }
        """;

    public static SkeletonDefinition Read() => SkeletonReader.Read(Encoding.UTF8.GetBytes(Json), "hero");
}
