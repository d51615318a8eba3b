namespace Morwen.Runtime.Shell.Net;

/// <summary>What byte-body sends cache for one route: its header array, reused for every message, and its bytes.</summary>
public readonly record struct NetMsgSize(byte[] HeadBody, byte[] RouteBody);
