using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>Logging in and out.</summary>
public partial class PlatformComponentBase
{
    private Action<QJModelBase?>? _loginCallBack;

    public bool IsGPLogin { get; private set; }

    /// <summary>Present on an iPhone only.</summary>
    public IGameCenter? GameCenter { get; init; }

    /// <summary>Asks for a login. Of several requests before the answer, the first one's callback gets it.</summary>
    public void Login(Action<QJModelBase?>? action, int type)
    {
        _loginCallBack ??= action;
        Platform.Login(type);
    }

    /// <summary>Native callback: a <see cref="NetLoginData"/>, or the empty text if nobody has logged in.</summary>
    public virtual void LoginData(string? data) => Receive(nameof(LoginData), data ?? "", text =>
    {
        var login = text is "" ? null : JsonFormat.Fields.Read<NetLoginData>(text);
        login?.State = CallBackStatus.CALL_SUCCESS;
        IsGPLogin = login is not null;

        var callBack = _loginCallBack;
        _loginCallBack = null;
        callBack?.Invoke(login);
    });

    public bool IsVisitor() => Platform.IsVisitor();

    public void OnLoginOut() => Platform.OnLoginOut();

    /// <summary>Signs in to the <see cref="GameCenter"/>, where there is one, and calls back only on success.</summary>
    public virtual void LocalUserAuthenticate(Action? callback)
    {
        try
        {
            GameCenter?.Authenticate(Answered);
        }
        catch (Exception)
        {
            QJDebug.LogD("game center Authentication error");
        }

        void Answered(bool isSignedIn)
        {
            QJDebug.LogD(isSignedIn ? "game center Authentication successful" : "game center Authentication failed");
            if (isSignedIn)
            {
                QJDebug.Log(DescribeUser(GameCenter));
                callback?.Invoke();
            }
        }
    }

    protected virtual string DescribeUser(IGameCenter user) =>
        $"Username: {user.UserName}  \nUser ID: {user.UserId} \nIsUnderage:  {user.IsUnderage}";
}
