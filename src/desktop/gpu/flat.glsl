// Sprites, particles, UI and, with GLYPHS, text from a distance field. All colours are premultiplied.

VARYING vec4 color;
VARYING vec2 uv;
flat VARYING float style;

#ifdef VERTEX
uniform mat4 toClip;
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec4 inColor;
layout(location = 2) in vec2 inUv;
layout(location = 3) in float inStyle;

void main()
{
    gl_Position = toClip * vec4(inPosition, 1.0);
    color = inColor;
    uv = inUv;
    style = inStyle;
}
#else
uniform sampler2D picture;
out vec4 result;

void main()
{
#if defined(GLYPHS)
    float level = texture(picture, uv).r;
    // The field's change over one pixel, from the size on screen: it is 1 over 24 texels of an atlas 2048 wide.
    float pixel = (length(dFdx(uv)) + length(dFdy(uv))) * (0.5 * 2048.0 / 24.0);
    result = color * clamp((level - style) / min(pixel, 2.0 * style) + 0.5, 0.0, 1.0);
#else
#ifdef PICTURE
    result = color * texture(picture, uv);
#else
    result = color;
#endif
    result.rgb = mix(result.rgb, vec3(dot(result.rgb, vec3(0.3, 0.59, 0.11))), style);
#endif
}
#endif
