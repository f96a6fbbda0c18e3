using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>The pieces of a built player body that scenes and other builders wire to.</summary>
public sealed record PlayerParts(
    SceneObject Root,
    SceneObject Body,
    CharacterMover Mover,
    FirstPersonController Controller,
    ControlInputs Inputs,
    InputActions Actions,
    Stamina Stamina,
    groundChek GroundCheck,
    DesktopLook DesktopLook,
    CapsuleCollider PlayerCollider,
    SceneObject CameraTarget,
    CameraView Camera,
    AnimationController HeadBobAnimation,
    SceneObject FlashlightObject,
    SpotLight Flashlight,
    SoundSource Footsteps);
