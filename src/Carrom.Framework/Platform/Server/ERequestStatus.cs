namespace Carrom.Framework.Platform.Server;

/// <summary>What the queue does with a request: it sends only RS_MYDATA, and times out all but RS_NONE.</summary>
public enum ERequestStatus
{
    RS_NONE,
    RS_MYDATA,
    RS_URL,
    RS_END,
}
