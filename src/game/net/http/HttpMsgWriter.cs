using System.Diagnostics.CodeAnalysis;
using KQNetLib;

/// <summary>Writes the body of an HTTP request.</summary>
public class HttpMsgWriter
{
    private readonly NetMsgWriter m_msgWriter = new();

    /// <summary>A message that has no frame is left out, so that the rest still go.</summary>
    [return: NotNullIfNotNull(nameof(msgList))]
    public byte[]? Writer(List<base_message>? msgList) =>
        msgList is null ? null : Envelope.Pack([.. msgList.Select(msg => m_msgWriter.MakeStream(msg)).OfType<byte[]>()]);
}
