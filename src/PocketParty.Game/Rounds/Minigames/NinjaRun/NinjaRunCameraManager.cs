using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// The side-scroll camera: while the race is on it glides along X after the runner furthest ahead. The death
/// collider rides with it just beyond the trailing edge of the view, so a runner the level carries out of sight
/// on that side is out.
/// </summary>
public sealed class NinjaRunCameraManager : Behaviour
{
    public float _smoothTime = 0.2f;
    public Camera? _mainCamera;
    public List<NinjaRunnerPlayer> _players = [];
    public Transform? _deathCollider;
    public float _offsetBelowScreen = -1f;
    public NinjaRunnerPlayer? _leadingPlayer;
    public Vector3 _cameraStartPosition;
    public float _velocityX;
    public float _leaderX;
    public float _cameraX;
    public float _distanceX;
    public float _newX;
    public Vector3 _cameraPosition;

    /// <summary>How far ahead of the leader the camera stays, so the runners keep to the left and the course comes in from the right.</summary>
    public float _followOffsetX;

    public void AddPlayer(NinjaRunnerPlayer runner)
    {
        if (!_players.Contains(runner))
        {
            _players.Add(runner);
        }
    }

    public void RemovePlayer(NinjaRunnerPlayer runner) => _players.Remove(runner);

    public void SetPlayers(List<NinjaRunnerPlayer> players)
    {
        _players.Clear();
        _players.AddRange(players);
    }

    public void CameraStart()
    {
        if (_mainCamera is { IsAlive: true } cam)
        {
            cam.Transform.Position = _cameraStartPosition;
        }
    }

    public NinjaRunnerPlayer? GetPlayerWinner() => _leadingPlayer;

    /// <summary>Puts the death collider one unit (by default) beyond the left edge of the view, at its own depth.</summary>
    public void PlaceDeathCollider()
    {
        if (_mainCamera is not { IsAlive: true } cam || _deathCollider is not { IsAlive: true } col)
        {
            return;
        }

        var ct = cam.Transform;
        var d = Vector3.Dot(col.Position - ct.Position, ct.Forward);
        var p = cam.ScreenToWorldPoint(new Vector3(0f, cam.PixelHeight, d));
        col.Position = new Vector3(p.X + _offsetBelowScreen, col.Position.Y, col.Position.Z);
    }

    protected override void Start()
    {
        if (_mainCamera is { IsAlive: true } cam)
        {
            _cameraStartPosition = cam.Transform.Position;
        }

        PlaceDeathCollider();
    }

    protected override void FixedUpdate()
    {
        if (GameplayController.Instance is not NinjaRunController { State: NinjaRunGameState.Playing } || _players.Count == 0
            || _mainCamera is not { IsAlive: true } cam)
        {
            return;
        }

        _leadingPlayer = null;
        var best = float.NegativeInfinity;
        for (var i = 0; i < _players.Count; i++)
        {
            var p = _players[i];
            if (p is not { IsAlive: true })
            {
                continue;
            }

            var x = p.Transform.LocalPosition.X;
            if (x > best)
            {
                best = x;
                _leadingPlayer = p;
            }
        }

        if (_leadingPlayer is null)
        {
            return;
        }

        _leaderX = _leadingPlayer.Transform.Position.X;
        _cameraPosition = cam.Transform.Position;
        _cameraX = _cameraPosition.X;
        _distanceX = MathF.Abs(_leaderX + _followOffsetX - _cameraX);
        _newX = Mathx.SmoothDamp(_cameraX, _leaderX + _followOffsetX, ref _velocityX, _smoothTime, Time.FixedDeltaTime);
        cam.Transform.Position = new Vector3(_newX, _cameraPosition.Y, _cameraPosition.Z);
    }
}
