/*
 * Decodes one client message, runs the handler for its route and sends the handler's answer back
 * if the message was a request. Malformed messages throw a WireFormatException, while refusals a
 * client can cause with well-formed ones come back as a code in the answer. UserName carries the
 * login state: Login sets it, Chat and KickNamed refuse while it is null, and chat lines go only
 * to sessions that have one.
 */
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;

namespace Morwen.LocalServers;

internal sealed partial class GameServerSession
{
    public const string LoginRoute = "connector.entryHandler.login";
    public const string ChatRoute = "chat.chatHandler.send";
    public const string KickRoute = "chat.chatHandler.kick";
    public const string ChatPush = "onChat";

    private const int Ok = 200;
    private const int BadRequest = 400;
    private const int NotLoggedIn = 401;
    private const int NotFound = 404;

    /// <summary>Longest user name and chat line taken, in UTF-16 units.</summary>
    private const int MaxNameLength = 32;

    private const int MaxChatLength = 200;

    private void OnMessage(ReadOnlySpan<byte> message)
    {
        if (message.IsEmpty)
            throw new WireFormatException("A data package holds no message.");
        var type = MessageHeader.TypeOf(message[0]);
        if (type is not (MessageType.MSG_REQUEST or MessageType.MSG_NOTIFY))
            throw new WireFormatException($"A client sent a {type} message.");
        var position = 1;
        // A notification carries no id, so it gets 0, which below means that no answer is sent;
        // its handler still runs. Each read moves the position on, so id, route and body must be
        // taken in this order.
        var id = type == MessageType.MSG_REQUEST ? MessageHeader.ReadId(message, ref position) : 0;
        var route = MessageHeader.ReadRoute(message, ref position, server.Data.Routes);
        var body = message[position..];
        var codec = server.Data.Codec;
        // A route with a client description is decoded by the codec, any other as JSON. A null
        // parse result becomes an empty object, so handlers can look up fields without a null
        // check.
        var request = codec.DecodeProtos.Find(route) is null
            ? JsonValues.ParseObject(body, $"The body for {route} is not JSON.") ?? []
            : codec.decode(route, body);
        var answer = Handle(route, request);
        if (id != 0)
            SendMessage(MessageType.MSG_RESPONSE, id, route, answer);
    }

    private JsonObject Handle(string route, JsonObject request) =>
        route switch
        {
            LoginRoute => Login(request),
            ChatRoute => Chat(request),
            KickRoute => KickNamed(request),
            _ => Code(NotFound),
        };

    private JsonObject Login(JsonObject request)
    {
        // A name of 32 units passes; an empty one or one of 33 is refused, leaving any earlier
        // login as it was.
        if (!JsonValues.TryGetString(request["name"], out var name) || name.Length is 0 or > MaxNameLength)
            return Code(BadRequest);
        // Names are not checked for uniqueness, so several sessions can share one. Logging in
        // again replaces the name and takes a new user id.
        UserName = name;
        var answer = Code(Ok);
        answer["user"] = new JsonObject { ["id"] = server.NewUserId(), ["name"] = name };
        return answer;
    }

    /// <summary>Every logged-in client hears the line, the sender included.</summary>
    private JsonObject Chat(JsonObject request)
    {
        if (UserName is null)
            return Code(NotLoggedIn);
        if (!JsonValues.TryGetString(request["text"], out var text) || text.Length is 0 or > MaxChatLength)
            return Code(BadRequest);
        // Taken once per accepted line, before the loop, so every receiver sees the same number
        // and refused lines use none up.
        var seq = server.NextChatSequence();
        // Snapshot copies the list under the server's lock, so the pushes run without holding it.
        foreach (var session in server.Snapshot())
            if (session.UserName is not null)
                session.Push(
                    ChatPush,
                    new JsonObject
                    {
                        ["from"] = UserName,
                        ["text"] = text,
                        ["seq"] = seq,
                    }
                );
        return Code(Ok);
    }

    private JsonObject KickNamed(JsonObject request)
    {
        if (UserName is null)
            return Code(NotLoggedIn);
        if (!JsonValues.TryGetString(request["name"], out var name))
            return Code(BadRequest);
        // Kick closes in on every session with that name, the caller's included; a count of 0
        // gives 404.
        return Code(server.Kick(name) > 0 ? Ok : NotFound);
    }

    private static JsonObject Code(int code) => new() { ["code"] = code };
}
