/*
 * Presence rules of a field: Required must be there, Repeated holds a list.
 */
namespace Morwen.Runtime.Shell.Net;

public enum ProtoOption
{
    Required,
    Optional,
    Repeated,
}
