using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>Logging in and out.</summary>
public partial class PlatformComponentBase
{
    private Action<QJModelBase?>? _loginCallBack;
    private Alarm? _loginBound;
    private bool _isLoginLate;

    public bool IsGPLogin { get; private set; }

    /// <summary>Present on an iPhone only.</summary>
    public IGameCenter? GameCenter { get; init; }

    /// <summary>Asks for a login. Of several requests before the answer, the first one's callback gets it.</summary>
    /// <param name="action">
    /// Gets who has logged in, none if nobody has, or a record whose <see cref="NetLoginData.State"/> is
    /// <see cref="CallBackStatus.CALL_FALIED"/> if the native side has not answered in time.
    /// </param>
    public void Login(Action<QJModelBase?>? action, int type)
    {
        if (_loginCallBack is null && action is not null)
        {
            (_loginCallBack, _isLoginLate) = (action, false);
            _loginBound = AfterAnswerBound(() =>
            {
                World.Log.Warning("The login has had no answer in time, and counts as failed.");
                _isLoginLate = true;
                AnswerLogin(new NetLoginData { State = CallBackStatus.CALL_FALIED });
            });
        }

        Platform.Login(type);
    }

    /// <summary>Native callback: a <see cref="NetLoginData"/>, or the empty text if nobody has logged in.</summary>
    public virtual void LoginData(string? data) => Receive(nameof(LoginData), data ?? "", text =>
    {
        var login = text is "" ? null : JsonFormat.Fields.Read<NetLoginData>(text);
        login?.State = CallBackStatus.CALL_SUCCESS;
        IsGPLogin = login is not null;
        if (_isLoginLate && _loginCallBack is null)
        {
            World.Log.Warning("A login answer came after its request had failed for want of one.");
            _isLoginLate = false;
        }

        AnswerLogin(login);
    });

    private void AnswerLogin(NetLoginData? login)
    {
        var callBack = _loginCallBack;
        _loginCallBack = null;
        _loginBound?.Cancel();
        callBack?.Invoke(login);
    }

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
