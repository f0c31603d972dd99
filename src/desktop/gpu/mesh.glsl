// Lit, instanced meshes. Light is worked out at the vertices, which is much cheaper on a software renderer.
// SHINY adds a highlight and a rim, and PICTURE or DECAL a texture.

uniform mat4 toClip;
uniform vec3 eye, toSun, sunColor, skyColor, groundColor;
uniform vec4 surface; // gloss, rim, greyness, unlit
uniform vec4 mapping; // texture scale and offset
uniform float coverage; // 0 adds light, 1 covers what is behind

VARYING vec4 color;
#ifdef SHINY
// How far the normal leans from the highlight's centre, in two directions; the rim; and the light on a decal.
VARYING vec4 shine;
#endif
#if defined(PICTURE) || defined(DECAL)
#define TEXTURED
VARYING vec2 uv;
#endif

const vec3 luminance = vec3(0.3, 0.59, 0.11);

vec3 greyed(vec3 c)
{
    return mix(c, vec3(dot(c, luminance)), surface.z);
}

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec2 inUv;
layout(location = 4) in vec3 axisX;
layout(location = 5) in vec3 axisY;
layout(location = 6) in vec3 axisZ;
layout(location = 7) in vec3 origin;
layout(location = 8) in vec4 tint;

vec3 lightOn(vec3 n)
{
    // The sun wraps a little past the edge of its half, which softens the shading.
    float sun = max(dot(n, toSun) * 0.85 + 0.15, 0.0);
    return mix(mix(groundColor, skyColor, n.y * 0.5 + 0.5) + sunColor * sun, vec3(1.0), surface.w);
}

// Interpolating this keeps a highlight round however coarse the mesh is.
vec2 leanFrom(vec3 axis, vec3 n)
{
    vec3 across = normalize(cross(axis, vec3(0.0, 0.01, 1.0)));
    vec2 lean = vec2(dot(n, across), dot(n, cross(axis, across)));
    return dot(n, axis) > 0.0 ? lean : normalize(lean + 1e-4);
}

void main()
{
    vec3 world = mat3(axisX, axisY, axisZ) * inPosition + origin;
    vec3 n = normalize(mat3(cross(axisY, axisZ), cross(axisZ, axisX), cross(axisX, axisY)) * inNormal);
    vec3 light = lightOn(n);
    gl_Position = toClip * vec4(world, 1.0);
    color = inColor * tint;
    vec3 own = greyed(color.rgb);
    color.rgb = own * light;
#ifdef SHINY
    vec3 toEye = normalize(eye - world);
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    shine = vec4(leanFrom(normalize(toEye + toSun), n), surface.y * edge * edge, dot(light, luminance));
    color.rgb += (own * 0.5 + 0.5) * shine.z;
#endif
#ifdef TEXTURED
    uv = inUv * mapping.xy + mapping.zw;
#endif
}
#else
uniform sampler2D picture;
out vec4 result;

void main()
{
    vec4 c = vec4(color.rgb, 1.0);
    float alpha = color.a;
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    texel.rgb = greyed(texel.rgb);
#ifdef DECAL
    c.rgb = c.rgb * (1.0 - texel.a) + texel.rgb * shine.w;
#else
    c *= texel;
#endif
#endif
#ifdef SHINY
    float off = dot(shine.xy, shine.xy);
    float glow = max(1.0 - 2.0 * off, 0.0);
    float highlight = surface.x * (0.7 * clamp(1.5 - 17.0 * off, 0.0, 1.0) + 0.25 * glow * glow);
    c.rgb += highlight * c.a;
    // On a see-through surface the shine is an opacity of its own, so that a bubble has a clear outline.
    alpha += (1.0 - alpha) * min(alpha * 5.0, 1.0) * min(shine.z + highlight, 1.0);
#endif
    result = c * alpha;
    result.a *= coverage;
}
#endif
