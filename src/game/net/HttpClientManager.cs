/// <summary>Carries game messages over HTTP.</summary>
public class HttpClientManager : OskBehaviour; // TODO(net)
