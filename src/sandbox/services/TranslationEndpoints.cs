namespace Purrlieu.Sandbox;

/// <summary>Pretends to translate: it knows no languages, so it hands the text back with a mark.</summary>
public sealed class TranslationEndpoints(Signatures signatures) : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("/translate/index", (string account, string source_message, string time, string sign) =>
            signatures.Matches(sign, account, time)
                ? new { result = "ok", content = $"(translated) {source_message}" }
                : new { result = "bad_sign", content = "" });
}
